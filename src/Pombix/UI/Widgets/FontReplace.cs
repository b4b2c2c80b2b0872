using SkiaSharp;

namespace Game;

/// <summary>Gives one font to every text on and under its object.</summary>
public sealed class FontReplace : Component
{
    public SKTypeface? font;

    public void Replace()
    {
        if (font is null)
            return;

        VorelDebug.Log("开始替换");
        var labels = SceneObject.GetAllInChildren<Label>(includeInactive: true);
        labels.ForEach(label => label.Font = font);
        VorelDebug.Log($"替换完成，替换了{labels.Count}个元素");
    }
}
