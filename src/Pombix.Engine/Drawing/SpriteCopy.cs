using SkiaSharp;

namespace Pombix.Engine;

/// <summary>One copy of a sprite drawn with others: its centre and half size, y down, its turn and its tint.</summary>
internal readonly record struct SpriteCopy(SKPoint Centre, Vector2 Half, float Sin, float Cos, Color Tint);
