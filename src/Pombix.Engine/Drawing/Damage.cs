using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// What changed on the screen since the picture before, as a few rectangles of pixels: where each graphic that came,
/// went, moved, changed its look or its place in the order is now, and where it was.
/// </summary>
internal sealed class Damage
{
    /// <summary>More rectangles cost more tests for each graphic; fewer take in more that did not change.</summary>
    private const int MostRectangles = 4;

    /// <summary>Smoothed edges and rounding reach this many pixels beyond a shape's own bounds.</summary>
    private const int Margin = 2;

    /// <summary>
    /// Graphics that there is room for from the start, so that the first busy frames of play grow nothing: a full
    /// board in play, its effects and what is around it come to some 220, and a cascade of merges on it to 300.
    /// </summary>
    internal const int Prepared = 384;

    /// <summary>
    /// How far, in pixels, a graphic that settles may be from where it was drawn before it is drawn again.
    /// </summary>
    private const float Settling = 0.5f;

    private readonly Dictionary<Graphic, int> _indexBefore = new(Prepared);
    // One more than the most kept, the room that adding one before merging takes: it never grows in play.
    private readonly List<SKRectI> _rectangles = new(MostRectangles + 1);
    private Entry[] _before = new Entry[Prepared];
    private Entry[] _now = new Entry[Prepared];
    private int _countBefore;
    private int _countNow;
    private bool[] _seen = new bool[Prepared];
    private int[] _tails = new int[Prepared];
    private int[] _links = new int[Prepared];
    private int[] _places = new int[Prepared];
    private SKSizeI _size;
    private bool _isEverything = true;

    /// <summary>Whether the graphics noted now are those before, in the same order, as they mostly are.</summary>
    private bool _isSameList;

    /// <summary>The rectangles to draw again, in pixels, which overlap no more than they must.</summary>
    public IReadOnlyList<SKRectI> Rectangles => _rectangles;

    /// <summary>Whether the picture must be drawn whole, as it must at first and at any new size.</summary>
    public bool IsEverything => _isEverything;

    /// <summary>Forgets the picture before: the next one is drawn whole.</summary>
    public void Forget() => _countBefore = -1;

    public void Begin(SKSizeI size)
    {
        _isEverything = _countBefore < 0 || size != _size;
        _size = size;
        _countNow = 0;
        _rectangles.Clear();
    }

    /// <summary>
    /// Notes a graphic that is drawn now, in order, with its rectangle in its own units and the pixels that it covers.
    /// </summary>
    public void Add(
        Graphic graphic, in SKMatrix matrix, SKRect bounds, float alpha, int? look, int clip, SKRectI area)
    {
        if (_countNow == _now.Length)
            Array.Resize(ref _now, _now.Length * 2);
        _now[_countNow++] =
            new Entry(graphic, matrix, bounds, alpha, graphic.Color, look, clip, area, graphic.Settles);
    }

    /// <summary>
    /// Where a graphic, by the order of notes before <see cref="Finish"/>, is drawn: where it was drawn before, if it
    /// settles and has not moved far enough since to be drawn again.
    /// </summary>
    public SKMatrix MatrixOf(int index) => _before[index].Matrix;

    /// <summary>
    /// Where a graphic that settles was drawn last, for a whole picture of the same size that is to show the same.
    /// </summary>
    public bool TryGetSettled(Graphic graphic, SKSizeI size, out SKMatrix matrix)
    {
        matrix = default;
        if (_countBefore < 0 || size != _size || !_indexBefore.TryGetValue(graphic, out var index))
            return false;
        matrix = _before[index].Matrix;
        return true;
    }

    /// <summary>Whether a graphic, by the order of notes before <see cref="Finish"/>, is in a rectangle.</summary>
    public bool Touches(int index, int rectangle) =>
        // Finishing has made the graphics noted now the ones before.
        _isEverything || _rectangles[rectangle].IntersectsWith(_before[index].Area);

    /// <summary>Compares the graphics noted now with those before, which they then become.</summary>
    public void Finish()
    {
        if (!_isEverything)
            Compare();

        (_before, _now, _countBefore) = (_now, _before, _countNow);

        // The same graphics in the same places have the same index, which held each only once.
        if (_isEverything || !_isSameList)
        {
            _indexBefore.Clear();
            for (var i = 0; i < _countBefore; i++)
            {
                if (!_indexBefore.TryAdd(_before[i].Graphic, i))
                    _countBefore = -1;
            }
        }

        if (_isEverything)
        {
            _rectangles.Clear();
            _rectangles.Add(new SKRectI(0, 0, _size.Width, _size.Height));
        }
    }

    private void Compare()
    {
        if (_seen.Length < _countBefore)
            _seen = new bool[_before.Length];
        Array.Clear(_seen, 0, _countBefore);
        if (_tails.Length < _countNow)
            (_tails, _links, _places) = (new int[_now.Length], new int[_now.Length], new int[_now.Length]);

        // The graphics that kept their order are the longest run of them whose places before rise.
        var longest = 0;
        _isSameList = _countNow == _countBefore;
        for (var i = 0; i < _countNow; i++)
        {
            ref readonly var now = ref _now[i];
            var before = i;
            if (i >= _countBefore || _before[i].Graphic != now.Graphic)
            {
                _isSameList = false;
                if (!_indexBefore.TryGetValue(now.Graphic, out before))
                {
                    _links[i] = -2;
                    Include(now.Area);
                    continue;
                }
            }

            _seen[before] = true;
            _places[i] = before;
            ref readonly var old = ref _before[before];
            if (!now.LooksLike(old) && !(now.Settles && now.IsNear(old)))
            {
                Include(now.Area);
                Include(old.Area);
            }
            else if (now.Settles)
            {
                // Where it was drawn, not where it is, until it has moved far enough to be drawn again.
                _now[i] = old;
            }

            var (low, high) = (0, longest);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (_places[_tails[middle]] < before)
                    low = middle + 1;
                else
                    high = middle;
            }

            _links[i] = low > 0 ? _tails[low - 1] : -1;
            _tails[low] = i;
            longest = Math.Max(longest, low + 1);
        }

        for (var i = 0; i < _countBefore; i++)
        {
            if (!_seen[i])
                Include(_before[i].Area);
        }

        // Those outside that run moved in the order, so where they overlap others, what shows may have changed.
        var kept = longest > 0 ? _tails[longest - 1] : -1;
        for (var i = _countNow - 1; i >= 0; i--)
        {
            if (i == kept)
            {
                kept = _links[i];
                continue;
            }

            if (_links[i] == -2)
                continue;
            Include(_now[i].Area);
            Include(_before[_places[i]].Area);
        }
    }

    /// <summary>Adds an area to the rectangles, merging the two that cost least to merge while they are many.</summary>
    private void Include(SKRectI area)
    {
        if (area.IsEmpty)
            return;
        foreach (var rectangle in _rectangles)
        {
            if (rectangle.Contains(area))
                return;
        }

        // Where two overlap, drawing their union costs no more than drawing the overlap twice.
        for (var i = _rectangles.Count - 1; i >= 0; i--)
        {
            var union = SKRectI.Union(_rectangles[i], area);
            if (AreaOf(union) <= AreaOf(_rectangles[i]) + AreaOf(area))
            {
                area = union;
                _rectangles.RemoveAt(i);
                i = _rectangles.Count;
            }
        }

        _rectangles.Add(area);
        while (_rectangles.Count > MostRectangles)
        {
            var (first, second, least) = (0, 1, long.MaxValue);
            for (var i = 0; i < _rectangles.Count; i++)
            {
                for (var j = i + 1; j < _rectangles.Count; j++)
                {
                    var cost = AreaOf(SKRectI.Union(_rectangles[i], _rectangles[j]))
                        - AreaOf(_rectangles[i]) - AreaOf(_rectangles[j]);
                    if (cost < least)
                        (first, second, least) = (i, j, cost);
                }
            }

            // The union may take in others, or now overlap them: it is added again as any area is.
            var union = SKRectI.Union(_rectangles[first], _rectangles[second]);
            _rectangles.RemoveAt(second);
            _rectangles.RemoveAt(first);
            Include(union);
        }
    }

    private static long AreaOf(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;

    /// <summary>Rounds a graphic's reach out to whole pixels, with the margin that smoothing needs.</summary>
    public static SKRectI Cover(SKRect reach, SKRectI limit)
    {
        if (!float.IsFinite(reach.Left + reach.Top + reach.Right + reach.Bottom))
            return limit;
        if (reach.Right < reach.Left || reach.Bottom < reach.Top)
            return SKRectI.Empty;
        var area = SKRectI.Inflate(SKRectI.Ceiling(reach, outwards: true), Margin, Margin);
        return SKRectI.Intersect(area, limit);
    }

    // The rectangle counts as the place does: one that grows by less than a pixel may touch the same pixels.
    private readonly record struct Entry(
        Graphic Graphic,
        SKMatrix Matrix,
        SKRect Bounds,
        float Alpha,
        Color Color,
        int? Look,
        int Clip,
        SKRectI Area,
        bool Settles)
    {
        public bool LooksLike(in Entry other) => Look is not null && other.Look is not null && Look == other.Look
            && Matrix == other.Matrix && Bounds == other.Bounds && Alpha == other.Alpha && Color == other.Color
            && Clip == other.Clip && Area == other.Area;

        /// <summary>Whether this looks like the other but for a move by less than <see cref="Settling"/>.</summary>
        public bool IsNear(in Entry other)
        {
            if (Look is null || other.Look is null || Look != other.Look || Bounds != other.Bounds
                || Alpha != other.Alpha || Color != other.Color || Clip != other.Clip
                || !other.Matrix.TryInvert(out var inverse))
            {
                return false;
            }

            // A point drawn at p before would now be drawn at Matrix * inverse * p: it moves most at a corner.
            var move = SKMatrix.Concat(Matrix, inverse);
            var area = other.Area;
            return IsNear(move, area.Left, area.Top) && IsNear(move, area.Right, area.Top)
                && IsNear(move, area.Left, area.Bottom) && IsNear(move, area.Right, area.Bottom);
        }

        private static bool IsNear(in SKMatrix move, float x, float y)
        {
            var to = move.MapPoint(x, y);
            return Math.Abs(to.X - x) < Settling && Math.Abs(to.Y - y) < Settling;
        }
    }
}
