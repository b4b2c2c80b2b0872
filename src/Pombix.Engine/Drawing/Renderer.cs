using SkiaSharp;

namespace Pombix.Engine;

/// <summary>Draws the scene onto a Skia canvas.</summary>
internal sealed class Renderer : IDisposable
{
    private static readonly SKColor Letterbox = new(0x24, 0x1a, 0x38);

    private readonly DrawList _screen = new(Damage.Prepared);
    private readonly DrawList _inset = new();
    private readonly SKRoundRect _clipShape = new();
    private readonly Painter _painter;
    private readonly Damage _damage = new();
    private readonly List<(int Key, SKRectI Area)> _clipAreas = [];
    private Damage? _drawingChanges;
    private SKSizeI? _drawingWhole;
    private int _drawingRectangle;
    private bool _drawingInset;

    public Renderer() => _painter = new Painter(this);

    /// <summary>How the screen was last drawn whole or in part: its view, and the pixels of a canvas unit.</summary>
    private (Matrix3x2 View, float RestingScale)? _lastScreen;

    /// <summary>The rectangles, in pixels, that the last <see cref="DrawChanges"/> drew.</summary>
    public IReadOnlyList<SKRectI> Changed => _damage.Rectangles;

    public void Draw(SceneGraph scene, SKCanvas canvas, int width, int height, Camera? camera = null)
    {
        SKRect viewport = Screen.Viewport(width, height);
        canvas.Clear(Letterbox);
        var saved = canvas.Save();
        canvas.ClipRect(viewport);

        _painter.Canvas = canvas;
        _drawingWhole = camera is null ? new SKSizeI(width, height) : null;
        _screen.Collect(scene, camera);
        var size = camera?.ViewSize ?? Screen.Size * Screen.MetresPerUnit;
        var screenView = View(camera?.Transform.Position ?? Vector2.Zero, size, viewport);
        var restingScale = viewport.Width / (camera?.Texture.Size.X ?? Screen.Width);
        if (camera is null)
            _lastScreen = (screenView, restingScale);
        Draw(_screen, screenView, alpha: 1, restingScale);
        _drawingWhole = null;

        canvas.RestoreToCount(saved);
        _painter.Rasters.EndPass();
    }

    /// <summary>
    /// Draws what changed since the last call onto a canvas that still holds what that call left; the first call,
    /// and any at a new size, draw everything. Returns whether anything was drawn: see <see cref="Changed"/>.
    /// </summary>
    public bool DrawChanges(SceneGraph scene, SKCanvas canvas, int width, int height)
    {
        var viewport = Screen.Viewport(width, height);
        var view = View(Vector2.Zero, Screen.Size * Screen.MetresPerUnit, viewport);
        _lastScreen = (view, viewport.Width / (float)Screen.Width);
        _screen.Collect(scene, camera: null);
        _damage.Begin(new SKSizeI(width, height));
        Survey(_screen, view, viewport);
        _damage.Finish();
        if (_damage.Rectangles.Count == 0)
            return false;

        // One rectangle at a time: under a clip of several, Skia smooths some edges a shade differently.
        _painter.Canvas = canvas;
        for (var i = 0; i < _damage.Rectangles.Count; i++)
        {
            var saved = canvas.Save();
            var rectangle = _damage.Rectangles[i];
            canvas.ClipRect(rectangle);

            // Inside the picture, what is first drawn there mostly hides the letterbox's colour: it is filled in
            // only once something shows through.
            if (!viewport.Contains(rectangle) || !_painter.ClearLater(rectangle, Letterbox))
                canvas.Clear(Letterbox);
            canvas.ClipRect(viewport);
            (_drawingChanges, _drawingRectangle) = (_damage, i);
            Draw(_screen, view, alpha: 1, restingScale: viewport.Width / (float)Screen.Width);
            _drawingChanges = null;
            _painter.ClearNow();
            canvas.RestoreToCount(saved);
        }

        _painter.Rasters.EndPass();
        return true;
    }

    /// <summary>
    /// Puts into pixels now what the particle emitters under <paramref name="root"/>, shown or not, will draw their
    /// particles from where they stand, at the size of the screen as it was last drawn: see
    /// <see cref="ParticleEmitter.Prepare"/>. Nothing is done before the screen is first drawn.
    /// </summary>
    public void Prepare(SceneObject root)
    {
        if (_lastScreen is not var (view, restingScale))
            return;

        foreach (var emitter in root.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            var matrix = ToPixels(emitter.Transform, view);
            (_painter.Matrix, _painter.PixelScale) = (matrix, PixelScaleOf(matrix));
            _painter.RestingScale = restingScale;
            if (_painter.PixelScale > 0)
                emitter.Prepare(_painter);
        }
    }

    /// <inheritdoc cref="Runtime.MakeRoomToDraw"/>
    public void MakeRoom(int pictures, int seen)
    {
        _painter.Rasters.MakeRoom(pictures);
        _inset.MakeRoom(seen);
        Pointer.MakeRoom(Damage.Prepared);
    }

    /// <summary>Makes the next <see cref="DrawChanges"/> draw everything, for a canvas that lost its picture.</summary>
    public void ForgetChanges() => _damage.Forget();

    /// <summary>Draws a camera's view into the rectangle of the graphic that is being drawn.</summary>
    public void DrawInset(Camera camera, float alpha)
    {
        // A camera that sees its own picture would never finish.
        if (_drawingInset)
            return;

        var (canvas, matrix, bounds) = (_painter.Canvas, _painter.Matrix, _painter.Bounds);
        var toPixels = new Matrix3x2(
            matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);
        var restingScale = _painter.RasterScale * bounds.Width * Screen.MetresPerUnit / camera.ViewSize.X;

        var changes = _drawingChanges;
        (_drawingInset, _drawingChanges) = (true, null);
        canvas.Save();
        canvas.ClipRect(bounds);
        _inset.Collect(Runtime.Current.Scene, camera);
        var view = View(camera.Transform.Position, camera.ViewSize, bounds);
        Draw(_inset, view * toPixels, _painter.Alpha * alpha, restingScale);
        canvas.Restore();
        (_drawingInset, _drawingChanges) = (false, changes);
    }

    /// <summary>Sums up what a camera sees, as a graphic's look does, or null if some of it may change.</summary>
    public int? InsetLook(Camera camera)
    {
        if (_drawingInset)
            return null;

        var hash = new HashCode();
        hash.Add(camera.Transform.Position);
        hash.Add(camera.ViewSize);
        _inset.Collect(Runtime.Current.Scene, camera);
        foreach (ref readonly var clip in _inset.Clips)
        {
            var transform = clip.Clip.Transform;
            hash.Add(HashCode.Combine(transform.LocalToWorld, transform.Rect, clip.Clip.CornerRadius));
        }

        foreach (ref readonly var item in _inset.Items)
        {
            var graphic = item.Graphic;
            if (graphic.Look is not { } look)
                return null;
            var m = graphic.Transform.LocalToWorld;
            hash.Add(HashCode.Combine(graphic, m.M11, m.M12, m.M21, m.M22, Snap(m.M31), Snap(m.M32), look));
            hash.Add(graphic.Transform.Rect);
            hash.Add(HashCode.Combine(item.Alpha, graphic.Color, item.Clip));
        }

        return hash.ToHashCode();

        // A camera's view is drawn smaller than the screen, where a hundredth of a unit is well below a pixel.
        static float Snap(float metres) => MathF.Round(metres * 1e4f);
    }

    public void Dispose()
    {
        _painter.Release();
        _clipShape.Dispose();
    }

    /// <summary>Maps the world around <paramref name="centre"/> onto an area whose y runs down.</summary>
    private static Matrix3x2 View(Vector2 centre, Vector2 size, SKRect area) =>
        Matrix3x2.CreateTranslation(-centre)
        * Matrix3x2.CreateScale(area.Width / size.X, -area.Height / size.Y)
        * Matrix3x2.CreateTranslation(area.MidX, area.MidY);

    /// <summary>
    /// From a transform's own space, turned y down, to pixels. Places are kept to a quarter of a pixel, finer than
    /// the eye can tell, so that what drifts slowly is drawn again only once it has moved that far.
    /// </summary>
    private static SKMatrix ToPixels(Transform transform, in Matrix3x2 view)
    {
        var m = transform.LocalToWorld * view;
        return new SKMatrix(m.M11, -m.M21, Snap(m.M31), m.M12, -m.M22, Snap(m.M32), 0, 0, 1);

        static float Snap(float pixels) => MathF.Round(pixels * 4) / 4;
    }

    private static SKRect BoundsOf(Transform transform)
    {
        var rect = transform.Rect;
        return new SKRect(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);
    }

    private static float PixelScaleOf(in SKMatrix matrix) =>
        MathF.Sqrt(Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));

    /// <summary>Notes each graphic that would be drawn, in order, with all that its pixels depend on.</summary>
    private void Survey(DrawList list, in Matrix3x2 view, SKRectI viewport)
    {
        _clipAreas.Clear();
        foreach (ref readonly var clip in list.Clips)
        {
            var (outerKey, outerArea) = clip.Outer >= 0 ? _clipAreas[clip.Outer] : (0, viewport);
            var matrix = ToPixels(clip.Clip.Transform, view);
            var bounds = BoundsOf(clip.Clip.Transform);
            var key = HashCode.Combine(outerKey, matrix, bounds, clip.Clip.CornerRadius);
            _clipAreas.Add((key, Damage.Cover(matrix.MapRect(bounds), outerArea)));
        }

        foreach (ref readonly var item in list.Items)
        {
            var graphic = item.Graphic;
            var matrix = ToPixels(graphic.Transform, view);
            if (item.Alpha <= 0 || !(PixelScaleOf(matrix) > 0))
                continue;

            var (clipKey, limit) = item.Clip >= 0 ? _clipAreas[item.Clip] : (0, viewport);
            var bounds = BoundsOf(graphic.Transform);
            int? look;
            SKRect reach;
            try
            {
                (look, reach) = (graphic.Look, graphic.Reach(bounds));
            }
            catch (Exception)
            {
                // Drawing it will tell what is wrong; until then it is drawn in every frame, and everywhere.
                (look, reach) = (null, SKRect.Create(-1e6f, -1e6f, 2e6f, 2e6f));
            }

            _damage.Add(
                graphic, matrix, bounds, item.Alpha, look, clipKey, Damage.Cover(matrix.MapRect(reach), limit));
        }
    }

    private void Draw(DrawList list, in Matrix3x2 view, float alpha, float restingScale)
    {
        var canvas = _painter.Canvas;
        var unclipped = canvas.Save();
        var clip = -1;
        var noted = -1;

        foreach (ref readonly var item in list.Items)
        {
            var transform = item.Graphic.Transform;
            var matrix = ToPixels(transform, view);
            var pixelScale = PixelScaleOf(matrix);
            if (item.Alpha <= 0 || !(pixelScale > 0))
                continue;
            if (_drawingChanges is { } changes)
            {
                if (!changes.Touches(++noted, _drawingRectangle))
                    continue;
                matrix = changes.MatrixOf(noted);
                pixelScale = PixelScaleOf(matrix);
            }
            else if (_drawingWhole is { } size && !_drawingInset && item.Graphic.Settles
                && _damage.TryGetSettled(item.Graphic, size, out var settled))
            {
                // The same picture as the kept one shows, as a check of it compares.
                (matrix, pixelScale) = (settled, PixelScaleOf(settled));
            }

            if (item.Clip != clip)
            {
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClip(list, clip = item.Clip, view);
            }

            // A plain image says for itself whether it hides all that is under it; anything else may not.
            if (item.Graphic.GetType() != typeof(Image))
                _painter.ClearNow();

            canvas.SetMatrix(matrix);
            (_painter.Matrix, _painter.Bounds, _painter.Alpha) = (matrix, BoundsOf(transform), item.Alpha * alpha);
            (_painter.PixelScale, _painter.RestingScale) = (pixelScale, restingScale);
            Log.Guard((item.Graphic, _painter), static call => call.Graphic.Draw(call._painter));
        }

        canvas.RestoreToCount(unclipped);
    }

    private void ApplyClip(DrawList list, int index, in Matrix3x2 view)
    {
        for (; index >= 0; index = list.Clips[index].Outer)
        {
            var clip = list.Clips[index].Clip;
            _painter.Canvas.SetMatrix(ToPixels(clip.Transform, view));
            _clipShape.SetRect(BoundsOf(clip.Transform), clip.CornerRadius, clip.CornerRadius);
            _painter.Canvas.ClipRoundRect(_clipShape, antialias: clip.CornerRadius > 0);
        }
    }
}
