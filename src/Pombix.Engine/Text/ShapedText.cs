using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Pombix.Engine;

/// <summary>
/// A string turned into glyphs. It is measured in ems, so it serves every size and every box. It can be shaped again
/// with another string, reusing what it holds; <see cref="Version"/> tells the shapings apart.
/// </summary>
internal sealed class ShapedText
{
    private const char EmojiSelector = '\uFE0F';

    private static long _shapings;

    [ThreadStatic]
    private static Buffer? _buffer;

    // Texts of up to this many clusters keep the array of each length that they had, for a text that comes back.
    private const int LongestKept = 32;

    private readonly List<(ushort Id, SKPoint Offset)> _glyphs = [];
    private readonly List<Cluster> _segmented = [];
    private Cluster[]?[]? _kept;

    public ShapedText(string text, bool markup = false, SKTypeface? font = null) => Shape(text, markup, font);

    /// <summary>The text without its markup.</summary>
    public string Text { get; private set; } = "";

    /// <summary>
    /// Kept from one shaping to the next while the number of clusters stays the same, and for each number of them
    /// that came before or was made room for (<see cref="MakeRoom"/>).
    /// </summary>
    public Cluster[] Clusters { get; private set; } = [];

    public bool HasMissingGlyphs { get; private set; }

    /// <summary>
    /// Different for every shaping of every text, so that what was made of one shaping is known stale.
    /// </summary>
    public long Version { get; private set; }

    /// <summary>Shapes another string in place of the one before.</summary>
    public void Shape(string text, bool markup = false, SKTypeface? font = null)
    {
        List<SKColor?>? colors = null;
        if (markup)
            (text, colors) = ColorMarkup.Parse(text);

        Version = Interlocked.Increment(ref _shapings);
        Text = text.Replace('\t', ' ');
        HasMissingGlyphs = false;
        _glyphs.Clear();
        Segment(colors, font is null ? null : Fonts.FaceOf(font));

        var buffer = _buffer ??= new Buffer();
        for (int first = 0, end; first < Clusters.Length; first = end)
        {
            end = first + 1;
            if (Clusters[first].IsNewline)
                continue;

            while (end < Clusters.Length && Clusters[end].Face == Clusters[first].Face && !Clusters[end].IsNewline)
                end++;
            ShapeRun(buffer, first, end);
        }
    }

    /// <summary>
    /// Makes what shaping any text of up to <paramref name="clusters"/> clusters needs now, for one that changes in
    /// play, as a number does: reshaping it then allocates nothing.
    /// </summary>
    public void MakeRoom(int clusters)
    {
        clusters = Math.Min(clusters, LongestKept);
        _kept ??= new Cluster[]?[LongestKept + 1];
        for (var count = 1; count <= clusters; count++)
            _kept[count] ??= count == Clusters.Length ? Clusters : new Cluster[count];
        _segmented.EnsureCapacity(clusters);

        // A cluster is one glyph in the scripts that numbers are written in, and mostly in others.
        _glyphs.EnsureCapacity(clusters);
    }

    /// <summary>A glyph and its place from the origin of its cluster, y down.</summary>
    public (ushort Id, SKPoint Offset) Glyph(int index) => _glyphs[index];

    /// <summary>How far from the start of an unwrapped line the caret stands before a UTF-16 index.</summary>
    public float OffsetOf(int index)
    {
        float offset = 0;
        for (int i = 0; i < Clusters.Length && Clusters[i].Start < index; i++)
            offset += Clusters[i].Advance;
        return offset;
    }

    /// <summary>The caret position nearest to an offset from the start of an unwrapped line.</summary>
    public int IndexAt(float offset)
    {
        foreach (ref readonly var cluster in Clusters.AsSpan())
        {
            if (offset < cluster.Advance / 2)
                return cluster.Start;
            offset -= cluster.Advance;
        }

        return Text.Length;
    }

    private void Segment(List<SKColor?>? colors, FontFace? preferred)
    {
        var (text, clusters) = (Text, _segmented);
        clusters.Clear();
        ReadOnlySpan<char> previous = [];
        var face = preferred ?? Fonts.BuiltIn;
        for (int start = 0; start < text.Length; start += previous.Length)
        {
            var current = text.AsSpan(start, StringInfo.GetNextTextElementLength(text, start));
            face = ChooseFace(current, face, preferred);
            clusters.Add(new Cluster
            {
                Start = start,
                Face = face,
                Color = colors?[start],
                BreakBefore = previous.IsEmpty ? BreakKind.Forbidden : LineBreaks.Between(previous, current),
                IsSpace = LineBreaks.IsSpace(current[0]),
                IsNewline = current[0] is '\r' or '\n',
            });
            previous = current;
        }

        if (Clusters.Length != clusters.Count)
            Clusters = KeptArray(clusters.Count);
        clusters.CopyTo(Clusters);
    }

    /// <summary>An array for this many clusters; those of a text that changes its length are kept.</summary>
    private Cluster[] KeptArray(int count)
    {
        if (count == 0)
            return [];

        // Most texts are shaped once, and keep nothing more.
        if (_kept is null && Clusters.Length == 0 || count > LongestKept)
            return new Cluster[count];

        _kept ??= new Cluster[]?[LongestKept + 1];
        if (Clusters.Length <= LongestKept)
            _kept[Clusters.Length] = Clusters;
        return _kept[count] ??= new Cluster[count];
    }

    private static FontFace ChooseFace(ReadOnlySpan<char> cluster, FontFace previous, FontFace? preferred)
    {
        // A space stays in its run, which keeps the words of a right-to-left name in their order.
        if (cluster is " " && !previous.IsColored && previous.Has(' '))
            return previous;

        Rune.DecodeFromUtf16(cluster, out var rune, out _);
        if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format)
            return previous;

        if (preferred?.Has(rune.Value) == true)
            return preferred;

        return Fonts.For(rune.Value, emoji: rune.Value is >= 0x1F000 and <= 0x1FAFF || cluster.Contains(EmojiSelector));
    }

    private void ShapeRun(Buffer buffer, int first, int end)
    {
        int start = Clusters[first].Start;
        buffer.ClearContents();
        buffer.AddUtf16(Text, start, (end < Clusters.Length ? Clusters[end].Start : Text.Length) - start);
        buffer.GuessSegmentProperties();
        Clusters[first].Face.Shaper.Shape(buffer);

        // A right-to-left run comes back in drawing order, and is kept whole in its first cluster.
        bool keepWhole = buffer.Direction == Direction.RightToLeft;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        const float em = FontFace.UnitsPerEm;
        for (int i = 0, owner = first; i < infos.Length; i++)
        {
            while (!keepWhole && owner + 1 < end && Clusters[owner + 1].Start <= infos[i].Cluster)
                owner++;

            ref var cluster = ref Clusters[owner];
            if (cluster.GlyphCount++ == 0)
                cluster.FirstGlyph = _glyphs.Count;

            var offset = new SKPoint(cluster.Advance + positions[i].XOffset / em, -positions[i].YOffset / em);
            _glyphs.Add(((ushort)infos[i].Codepoint, offset));
            cluster.Advance += positions[i].XAdvance / em;
            HasMissingGlyphs |= infos[i].Codepoint == 0;
        }
    }
}
