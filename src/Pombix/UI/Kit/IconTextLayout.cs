namespace Game.UI;

/// <summary>Centres an icon and the text after it as one; the text gives way when the two do not fit.</summary>
public sealed class IconTextLayout(Transform icon, Label label) : Component, ILayoutController
{
    private const float Spacing = 12;

    public void ApplyLayout()
    {
        var lead = icon.SceneObject.Active ? icon.Width + Spacing : 0;
        var textWidth = Math.Clamp(MathF.Ceiling(label.PreferredWidth) + 1, 0, Math.Max(0, Transform.Width - lead));
        icon.AnchoredPosition = new Vector2((icon.Width - lead - textWidth) / 2, 0);
        label.Transform.Size = new Vector2(textWidth, Transform.Height);
        label.Transform.AnchoredPosition = new Vector2(lead / 2, 0);
    }
}
