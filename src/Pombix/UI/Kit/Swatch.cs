namespace Game.UI;

/// <summary>A button's colour, and the darker one of its lip and its text's outline.</summary>
public readonly record struct Swatch(Color Face, Color Shade);
