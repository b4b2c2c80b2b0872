namespace Game;

/// <summary>A piece skin's shop cell, which tells its window when it is selected.</summary>
public sealed class SkinLoader_ShopButton_PX : SkinLoader_ShopButton
{
    private Action<SkinData>? onSelected;

    public void SetListener(Action<SkinData>? action) => onSelected = action;

    protected override void OnSelected(SkinData pombixSkin) => onSelected?.Invoke(pombixSkin);
}
