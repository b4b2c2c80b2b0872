namespace Game;

/// <summary>A spinner that blocks the screen while an answer is awaited.</summary>
[UIResPath(Path)]
public sealed partial class Panel_Waiting : BaseWindow
{
    private const string Path = "UI/Prefabs/Panel_Waiting/Panel_Waiting";

    /// <summary>Degrees a frame.</summary>
    public float speed = 1;

    private Image img_Circle = null!;

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnUpdate() =>
        img_Circle.Transform.LocalRotation = (img_Circle.Transform.LocalRotation - speed) % 360;
}
