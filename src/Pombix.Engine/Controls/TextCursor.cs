using SkiaSharp;

namespace Pombix.Engine;

/// <summary>Draws the caret, the selection and the line under composed text, over the label of a text field.</summary>
internal sealed class TextCursor(Label label) : Graphic
{
    private const float CaretWidth = 4;
    private const float SelectionAlpha = 0.25f;
    private const double BlinkSeconds = 1;

    private double _blinkStart;

    public int Caret { get; private set; }

    /// <summary>The selected or composed text.</summary>
    public (int Start, int End) Span { get; set; }

    public bool IsComposing { get; set; }

    /// <summary>Where an empty field's hint begins, from the left of the label: the caret stands there.</summary>
    public float? HintStart { get; set; }

    /// <summary>Moves the caret, which stays lit for a moment, and scrolls a long text to keep it in view.</summary>
    public void MoveTo(int caret)
    {
        (Caret, _blinkStart) = (caret, Time.RealElapsed);

        var fit = label.Fit;
        var hidden = fit.Text.OffsetOf(int.MaxValue) * fit.FontSize + 2 * fit.Outline + CaretWidth - Transform.Width;
        if (hidden <= CaretWidth)
        {
            label.Scroll = null;
            return;
        }

        var caretX = XOf(caret) + (label.Scroll ?? 0);
        var scroll = Math.Clamp(label.Scroll ?? 0, fit.Corner.X, fit.Corner.X + hidden);
        label.Scroll = Math.Max(Math.Min(scroll, caretX), caretX + CaretWidth - Transform.Width);
    }

    /// <summary>The caret position nearest to a point of the screen.</summary>
    public int IndexAt(Vector2 screenPoint)
    {
        var x = Transform.ScreenToLocal(screenPoint).X - Transform.Rect.Min.X;
        return label.Fit.Text.IndexAt((x - XOf(0)) / label.FittedFontSize);
    }

    // The label fits each new text in the same object, so its version tells the texts apart.
    protected internal override int? Look => HashCode.Combine(
        HashCode.Combine(Caret, Span, IsComposing, HintStart), label.Fit, label.Fit.Version, label.Scroll, label.Color,
        IsCaretLit);

    private bool IsCaretLit => (Time.RealElapsed - _blinkStart) % BlinkSeconds < BlinkSeconds / 2;

    protected internal override SKRect Reach(SKRect bounds) => SKRect.Inflate(bounds, CaretWidth, CaretWidth);

    protected internal override void Draw(Painter painter)
    {
        var (fit, bounds) = (label.Fit, painter.Bounds);
        var line = SKRect.Create(0, bounds.Top + fit.Corner.Y, 0, fit.Size.Y);
        var span = line with { Left = Edge(Span.Start), Right = Edge(Span.End) };

        if (IsComposing)
            painter.Canvas.DrawRect(span with { Top = span.Bottom - CaretWidth }, painter.Fill(label.Color));
        else if (span.Width > 0)
            painter.Canvas.DrawRect(span, painter.Fill(label.Color.WithAlpha(SelectionAlpha)));

        if (IsCaretLit)
        {
            var caret = line with { Left = Edge(Caret) - CaretWidth / 2, Right = Edge(Caret) + CaretWidth / 2 };
            painter.Canvas.DrawRoundRect(caret, CaretWidth / 2, CaretWidth / 2, painter.Fill(label.Color));
        }

        float Edge(int index) => Math.Max(bounds.Left, Math.Min(bounds.Right, bounds.Left + XOf(index)));
    }

    /// <summary>Where a caret position is seen, from the left of the label.</summary>
    private float XOf(int index)
    {
        var fit = label.Fit;
        if (HintStart is { } hint && label.Text.Length == 0)
            return hint;

        return fit.StartOf(fit.Lines[0]) + fit.Text.OffsetOf(index) * fit.FontSize - (label.Scroll ?? 0);
    }
}
