using SkiaSharp;

namespace Game;

/// <summary>A bar that keeps its shaped end as it empties, where a plain image would be cut off square.</summary>
public sealed class SlicedFilledImage : Image
{
    // Made with the bar and set anew for each clip, which the canvas copies: a new one would be garbage in every frame
    // of a short bar.
    private readonly SKRoundRect outline = new();

    protected override void DrawPart(Painter painter, SKRect area)
    {
        if (FillMode is not (FillMode.LeftToRight or FillMode.RightToLeft))
        {
            base.DrawPart(painter, area);
            return;
        }

        // Too short for both of its ends, the bar slides out of its own outline instead of being squeezed.
        var radius = Math.Min(CornerRadius, area.Height / 2);
        var filled = area.Width * FillAmount;
        var length = Math.Max(filled, Math.Max(2 * radius, Slices.Horizontal));
        var left = FillMode == FillMode.LeftToRight ? area.Left + filled - length : area.Right - filled;
        if (length > filled)
        {
            outline.SetRect(area, radius, radius);
            painter.Canvas.ClipRoundRect(outline, antialias: true);
        }

        DrawWhole(painter, area with { Left = left, Right = left + length });
    }

    protected override void OnDestroy() => outline.Dispose();
}
