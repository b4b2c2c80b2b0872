using System.Globalization;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// Draws text in its rectangle: wrapped, then shrunk to fit, never cut off. A side of length zero sets no limit.
/// </summary>
public class Label : Graphic, ILayoutElement
{
    private string _text = "";
    private (string Text, bool Markup, string Language, SKTypeface? Font) _shapedFrom;
    private ShapedText? _shaped;
    private TextFit? _fit;
    private TextFit? _unboundedFit;
    private TextFit? _columnFit;
    private TextPicture? _picture;
    private Vector3 _pose;
    private long _poseFrame = -1;
    private bool _isMoving;
    private bool _drawnInMotion;
    private string[]? _numberTexts;

    /// <summary>It is read afresh for every drawing, so an override may compute it.</summary>
    public virtual string Text { get => _text; set => _text = value ?? ""; }

    /// <summary>
    /// Shows a whole number, as the text that formatting it gives, so that a number that keeps changing, as a score
    /// does, allocates nothing. Its digits are written into texts that the label keeps, two of each length, and never
    /// into the one that it is shaped from. <see cref="Text"/> then gives the label's own text, which a later number
    /// overwrites: copy it to keep it.
    /// </summary>
    public unsafe void ShowNumber(int value)
    {
        Span<char> digits = stackalloc char[16];
        if (!value.TryFormat(digits, out var length, provider: CultureInfo.CurrentCulture))
        {
            Text = value.ToString(CultureInfo.CurrentCulture);
            return;
        }

        // All that longer numbers will need is made with the first, which a game shows as it starts.
        var texts = _numberTexts ??= MakeNumberRoom(digits.Length);
        var slot = 2 * length;
        if (ReferenceEquals(texts[slot], _shapedFrom.Text))
            slot++;
        var text = texts[slot];
        fixed (char* chars = text)
            digits[..length].CopyTo(new Span<char>(chars, length));
        Text = text;
    }

    private string[] MakeNumberRoom(int longest)
    {
        var texts = new string[2 * (longest + 1)];
        for (var slot = 0; slot < texts.Length; slot++)
            texts[slot] = new string(' ', slot / 2);
        Shaped.MakeRoom(longest);
        return texts;
    }

    /// <summary>A typeface to use before the built-in one, for the characters that it has.</summary>
    public SKTypeface? Font { get; set; }

    public float FontSize { get; set; } = 40;

    /// <summary>The size below which the text overflows rather than shrinks.</summary>
    public float MinFontSize { get; set; } = 24;

    public TextAlign Alignment { get; set; }

    /// <summary>Whether long lines are broken; line feeds always are.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether colour tags are obeyed. Leave it off for whatever players write.</summary>
    public bool Markup { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters; a tenth of the font size looks chunky.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The text as it is read on the screen, without the tags that were obeyed.</summary>
    public string ShownText => Shaped.Text;

    /// <summary>The width of the text at full size, unwrapped.</summary>
    public float PreferredWidth => Refit(ref _unboundedFit, Vector2.Zero).Size.X;

    public float PreferredHeight => Refit(ref _columnFit, new Vector2(Transform.Width, 0)).Size.Y;

    /// <summary>Whether the text sticks out of the rectangle even at its smallest size.</summary>
    public bool Overflows => Fit.Overflows;

    /// <summary>Whether a line had to end inside a word.</summary>
    public bool SplitsWord => Fit.SplitsWord;

    /// <summary>The size that the text is drawn at.</summary>
    public float FittedFontSize => Fit.FontSize;

    /// <summary>Whether the text has a character that no installed font can draw.</summary>
    public bool HasMissingGlyphs => Shaped.HasMissingGlyphs;

    internal TextFit Fit => Refit(ref _fit, Transform.Size);

    /// <summary>Set by a text field whose text is too long: it is moved left by this much, and clipped.</summary>
    internal float? Scroll { get; set; }

    private ShapedText Shaped
    {
        get
        {
            // A text that changes, as a score does, is shaped again in the same object.
            var source = (Text, Markup, Fonts.Language, Font);
            if (_shaped is null)
                _shaped = new ShapedText(source.Text, Markup, Font);
            else if (source != _shapedFrom)
                _shaped.Shape(source.Text, Markup, Font);
            _shapedFrom = source;
            return _shaped;
        }
    }

    // Text drawn in motion is drawn sharp again once it stands still, whether it moves or not.
    protected internal override int? Look =>
        _drawnInMotion ? null : HashCode.Combine(Fit, Fit.Version, OutlineColor, Scroll);

    protected internal override SKRect Reach(SKRect bounds)
    {
        if (Scroll is not null)
            return bounds;

        var glyphs = TextPicture.Bounds(Fit);
        glyphs.Offset(bounds.Left, bounds.Top);
        glyphs.Inflate(Fit.FontSize * 0.25f, 0);
        return SKRect.Union(bounds, glyphs);
    }

    protected internal override void Draw(Painter painter)
    {
        _drawnInMotion = false;
        if (Alpha <= 0 || Shaped.Clusters.Length == 0)
            return;

        var fit = Fit;
        if (_picture is null)
            _picture = new TextPicture(fit);
        else if (!_picture.Shows(fit))
            _picture.Remake(fit);

        var canvas = painter.Canvas;
        canvas.Save();
        if (Scroll is not null)
            canvas.ClipRect(painter.Bounds);
        canvas.Translate(painter.Bounds.Left - (Scroll ?? 0), painter.Bounds.Top);
        var ink = new TextInk(Color.WithAlpha(1).ToSkia(), OutlineColor.ToSkia());
        if (_drawnInMotion = TrackPose(painter))
            _picture.DrawInMotion(painter, ink, Alpha);
        else
            _picture.Draw(canvas, ink, Alpha * painter.Alpha);
        canvas.Restore();
    }

    /// <summary>
    /// Shapes and fits the text that the label holds and builds its picture, as its first drawing would, for a label
    /// made ahead of play: a later text is shaped and fitted into what these keep.
    /// </summary>
    public void MakeReady()
    {
        var fit = Fit;
        if (Shaped.Clusters.Length == 0)
            return;
        if (_picture is null)
            _picture = new TextPicture(fit);
        else if (!_picture.Shows(fit))
            _picture.Remake(fit);
    }

    protected override void OnDestroy() => _picture?.Dispose();

    /// <summary>
    /// Whether the label is scaled or turned, and otherwise than when it was last drawn. Drawn again in the same frame
    /// and pose, it gets the same answer, so that any picture of a frame shows the same.
    /// </summary>
    private bool TrackPose(Painter painter)
    {
        var matrix = painter.Matrix;
        var pose = new Vector3(matrix.ScaleX, matrix.ScaleY, matrix.SkewX);
        if (pose == _pose && Time.Frame == _poseFrame)
            return _isMoving;

        var resting = new Vector3(painter.RestingScale, painter.RestingScale, 0);
        _isMoving = pose != _pose && Vector3.Distance(pose, resting) > painter.RestingScale / 500;
        (_pose, _poseFrame) = (pose, Time.Frame);
        return _isMoving;
    }

    private TextFit Refit(ref TextFit? fit, Vector2 size)
    {
        var text = Shaped;
        var style = new TextStyle(FontSize, MinFontSize, Alignment, Wrap, OutlineWidth);
        var box = new Vector2(Limit(size.X), Limit(size.Y));
        if (fit is null)
            fit = new TextFit(text, style, box);
        else if (!fit.IsFor(text, style, box))
            fit.Refit(text, style, box);
        return fit;

        static float Limit(float side) => side > 0 ? side : float.PositiveInfinity;
    }
}
