namespace Pombix.Engine;

/// <summary>Every setting that moves a glyph: a layout stays good for as long as these do.</summary>
internal readonly record struct TextStyle(
    float FontSize,
    float MinFontSize,
    TextAlign Alignment = TextAlign.Center,
    bool Wrap = true,
    float OutlineWidth = 0)
{
    /// <summary>The height of one line, in ems.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>The outline thins with the text when that shrinks.</summary>
    public float OutlineAt(float size) => FontSize > 0 ? OutlineWidth * size / FontSize : 0;
}
