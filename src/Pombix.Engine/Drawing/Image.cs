using SkiaSharp;

namespace Pombix.Engine;

/// <summary>Draws a sprite tinted by its colour or, without one, a rounded box of that colour.</summary>
public class Image : Graphic, ILayoutElement
{
    private (float, float, float, float) _turn;
    private long _turnedIn;

    public Sprite? Sprite { get; set; }

    /// <summary>Whether the sprite keeps its shape, as large as fits, instead of being stretched.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>When set, these margins of the sprite keep their size and only the rest is stretched.</summary>
    public Insets Slices { get; set; }

    /// <summary>Of the box; any radius beyond half its shorter side makes a pill.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Of the line along the inside of the box's edge.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; }

    /// <summary>How much is shown, from 0 to 1.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>
    /// Whether it keeps its turn and size while it moves, so that its sprite is best drawn from pictures kept already
    /// turned: see <see cref="Painter.DrawSpriteKeepingTurn"/>.
    /// </summary>
    public bool KeepsTurn { get; set; }

    public float PreferredWidth => Sprite?.Size.X ?? 0;
    public float PreferredHeight => Sprite?.Size.Y ?? 0;

    /// <summary>Gives the rectangle the sprite's natural size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            Transform.Size = Sprite.Size;
    }

    protected internal override int? Look => HashCode.Combine(
        HashCode.Combine(Sprite, KeepAspect, Slices, CornerRadius), BorderWidth, BorderColor, FillAmount, FillMode);

    protected internal override void Draw(Painter painter)
    {
        var area = painter.Bounds;
        if (Color.A <= 0 && BorderWidth <= 0 || FillAmount <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        if (FillAmount >= 1)
        {
            DrawWhole(painter, area);
            return;
        }

        painter.Canvas.Save();
        DrawPart(painter, area);
        painter.Canvas.Restore();
    }

    /// <summary>Draws an image that is neither empty nor full. A clip that it sets is undone afterwards.</summary>
    protected virtual void DrawPart(Painter painter, SKRect area)
    {
        ClipToFill(painter.Canvas, area);
        DrawWhole(painter, area);
    }

    protected void DrawWhole(Painter painter, SKRect area)
    {
        if (Sprite is null)
            DrawBox(painter, area);
        else if (Slices != default)
            painter.DrawSliced(Sprite, Slices, area, Color);
        else
        {
            var fitted = KeepAspect ? area.AspectFit(new SKSize(Sprite.Size.X, Sprite.Size.Y)) : area;
            if (KeepsTurn && HasKeptTurn(painter.Matrix))
                painter.DrawSpriteKeepingTurn(Sprite, fitted, Color);
            else
                painter.DrawSprite(Sprite, fitted, Color);
        }
    }

    /// <summary>
    /// Whether it is turned and scaled as in a frame before this one: while that changes, as it grows or shrinks, a
    /// picture kept for each frame would be used once.
    /// </summary>
    private bool HasKeptTurn(in SKMatrix matrix)
    {
        var turn = (matrix.ScaleX, matrix.SkewX, matrix.SkewY, matrix.ScaleY);
        if (turn != _turn)
            (_turn, _turnedIn) = (turn, Time.Frame);
        return _turnedIn < Time.Frame;
    }

    private void DrawBox(Painter painter, SKRect area)
    {
        var radius = Math.Min(CornerRadius, Math.Min(area.Width, area.Height) / 2);
        if (Color.A > 0)
            painter.Canvas.DrawRoundRect(area, radius, radius, painter.Fill(Color));
        if (BorderWidth <= 0)
            return;

        var half = BorderWidth / 2;
        area.Inflate(-half, -half);
        radius = Math.Max(0, radius - half);
        painter.Canvas.DrawRoundRect(area, radius, radius, painter.Stroke(BorderColor, BorderWidth));
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        if (FillMode == FillMode.Clockwise)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(area.MidX, area.MidY);
            wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        var width = area.Width * FillAmount;
        canvas.ClipRect(FillMode == FillMode.LeftToRight
            ? area with { Right = area.Left + width }
            : area with { Left = area.Right - width });
    }
}
