using SkiaSharp;

namespace Pombix.Engine;

/// <summary>The settings that colour a text without moving a glyph. Fading is applied apart.</summary>
internal readonly record struct TextInk(SKColor Fill, SKColor Outline);
