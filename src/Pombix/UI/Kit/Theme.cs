namespace Game.UI;

/// <summary>Every colour, text size and spacing of the interface.</summary>
public static class Theme
{
    /// <summary>Text is never set or shrunk below this.</summary>
    public const float SmallestText = 32;

    /// <summary>Nothing that is clicked is smaller than this.</summary>
    public const float SmallestTarget = 88;

    public const float Gap = 20;
    public const float Margin = 50;
    public const float TileRadius = 36;
    public const float ButtonRadius = 44;
    public const float CardRadius = 64;
    public const float Lip = 12;
    public const float ButtonHeight = 136;
    public const float PopupWidth = 920;

    public static readonly Color Ink = Color.Hex(0x35264f);
    public static readonly Color Paper = Color.Hex(0xfff8ec);
    public static readonly Color Muted = Color.Hex(0x8b7bb0);

    /// <summary>Tiles and rows on paper.</summary>
    public static readonly Color Lilac = Color.Hex(0xf1e7f5);

    /// <summary>The tile or row that is chosen, or the player's own.</summary>
    public static readonly Color Cream = Color.Hex(0xfff0b8);

    public static readonly Color Silver = Color.Hex(0x7f88ab);
    public static readonly Color Bronze = Color.Hex(0xb8642e);

    public static readonly Color Shadow = Ink.WithAlpha(0.22f);
    public static readonly Color Dim = Ink.WithAlpha(0.6f);

    public static readonly Swatch Go = new(Color.Hex(0x5fd38d), Color.Hex(0x23905c));
    public static readonly Swatch Hot = new(Color.Hex(0xff7a8a), Color.Hex(0xc23b5b));
    public static readonly Swatch Gold = new(Color.Hex(0xffc93f), Color.Hex(0xc98a12));
    public static readonly Swatch Calm = new(Color.Hex(0x8f86f0), Color.Hex(0x5a4cbd));

    /// <summary>What stands for nothing in particular, such as a page that is not shown.</summary>
    public static readonly Swatch Off = new(Color.Hex(0xcfc6e0), Color.Hex(0x9a8dba));

    /// <summary>
    /// How a control of this colour looks while it cannot be used or is switched off: its own hue, washed out towards
    /// the paper like a day that has been claimed, so that it still says what it is.
    /// </summary>
    public static Swatch Faded(Swatch swatch) =>
        new(Color.Lerp(swatch.Face, Paper, 0.55f), Color.Lerp(swatch.Shade, Paper, 0.45f));

    /// <summary>The colour of each piece level, from the first.</summary>
    public static readonly IReadOnlyList<Color> Levels =
    [
        Color.Hex(0xff9dbf), Color.Hex(0xffd23f), Color.Hex(0x5fd38d), Color.Hex(0x9b7bf2), Color.Hex(0xff9447),
        Color.Hex(0x4cc3f0), Color.Hex(0xf55d5d), Color.Hex(0xdfe3f2), Color.Hex(0x1fb5a8), Color.Hex(0x4c54c9),
        Color.Hex(0xffb627),
    ];

    public static readonly TypeStyle Huge = new(120, Ink);
    public static readonly TypeStyle Title = new(58, Ink);
    public static readonly TypeStyle Heading = new(50, Ink);
    public static readonly TypeStyle Body = new(44, Ink);
    public static readonly TypeStyle Caption = new(36, Muted);
    public static readonly TypeStyle Small = new(SmallestText, Ink);
}
