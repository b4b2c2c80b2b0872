namespace Game.UI;

/// <summary>How a text looks. Vary one with <c>with</c>.</summary>
public readonly record struct TypeStyle(
    float Size, Color Color, Color? Outline = null, TextAlign Align = TextAlign.Center)
{
    public TypeStyle Left => this with { Align = TextAlign.Left };
    public TypeStyle Right => this with { Align = TextAlign.Right };

    public TypeStyle In(Color color) => this with { Color = color };

    /// <summary>White with an outline, for text that stands on scenery or on a colour.</summary>
    public TypeStyle Outlined(Color? outline = null) =>
        this with { Color = Color.White, Outline = outline ?? Theme.Ink };
}
