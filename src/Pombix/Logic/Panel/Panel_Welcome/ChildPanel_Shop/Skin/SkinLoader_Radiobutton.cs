namespace Game;

/// <summary>A radio item that shows nothing but a cover.</summary>
public sealed class SkinLoader_Radiobutton : GBaseMono
{
    public Image img_Cover = null!;

    public override void Init() { }

    public override void Refresh() { }

    public void SetData(Sprite? sprite) => img_Cover.Sprite = sprite;
}
