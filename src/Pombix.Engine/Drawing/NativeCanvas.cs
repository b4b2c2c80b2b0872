using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// A canvas over a bitmap's pixels, made, used and destroyed by its native handle. The library wraps each canvas that
/// it makes in an object of its own, with a weak reference to find it by: garbage for every picture drawn. Images
/// held by their handles (<see cref="NativeImage"/>) are drawn here too, as the library's own calls draw them.
/// </summary>
internal static unsafe partial class NativeCanvas
{
    private const string Library = "libSkiaSharp";

    // Its filter is set and taken away again for each tinted copy: a filter's wrapper would be garbage for each.
    private static readonly SKPaint Replacing = new() { BlendMode = SKBlendMode.Src };

    /// <summary>Clears the bitmap and draws the picture on it, scaled, as a canvas made on the bitmap would.</summary>
    public static void DrawStretched(SKBitmap bitmap, SKPicture? picture, float scaleX, float scaleY)
    {
        var canvas = FromBitmap(bitmap.Handle);
        try
        {
            Clear(canvas, 0);
            ScaleBy(canvas, scaleX, scaleY);
            if (picture is not null)
                DrawPicture(canvas, picture.Handle, IntPtr.Zero, IntPtr.Zero);
        }
        finally
        {
            Close(canvas, bitmap);
            GC.KeepAlive(picture);
        }
    }

    /// <summary>A new canvas over the bitmap's pixels, cleared. <see cref="Close"/> destroys it.</summary>
    public static IntPtr Open(SKBitmap bitmap)
    {
        var canvas = FromBitmap(bitmap.Handle);
        Clear(canvas, 0);
        return canvas;
    }

    // None of these is inlined into the finally blocks that call them: there, optimised code makes a native call
    // through a stub that is built, with garbage, the first time that it runs, which may be in play.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Close(IntPtr canvas, SKBitmap bitmap)
    {
        Destroy(canvas);
        GC.KeepAlive(bitmap);
    }

    /// <summary>Empties a pixmap and then a bitmap, as their own <c>Reset</c> does.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Empty(SKBitmap bitmap, SKPixmap? pixmap = null)
    {
        pixmap?.Reset();
        bitmap.Reset();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Empty(SKPixmap pixmap) => pixmap.Reset();

    public static void Scale(IntPtr canvas, float scaleX, float scaleY) => ScaleBy(canvas, scaleX, scaleY);

    public static void Translate(IntPtr canvas, float x, float y) => TranslateBy(canvas, x, y);

    /// <summary>Draws an image with its top left corner at a point.</summary>
    public static void DrawImage(SKCanvas canvas, IntPtr image, float x, float y, SKSamplingOptions sampling,
        SKPaint? paint)
    {
        Image(canvas.Handle, image, x, y, &sampling, paint?.Handle ?? IntPtr.Zero);
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    /// <summary>
    /// Draws an image at the canvas's corner in place of what lies there, its colours multiplied by an opaque hue.
    /// </summary>
    public static void DrawTinted(IntPtr canvas, IntPtr image, SKColor hue)
    {
        var filter = ModeFilter((uint)hue, SKBlendMode.Modulate);
        var paint = Replacing.Handle;
        try
        {
            // The paint takes a reference of its own.
            SetColorFilter(paint, filter);
            var sampling = SKSamplingOptions.Default;
            Image(canvas, image, 0, 0, &sampling, paint);
        }
        finally
        {
            TakeAway(filter, paint);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void TakeAway(IntPtr filter, IntPtr paint)
    {
        SetColorFilter(paint, IntPtr.Zero);
        UnrefFilter(filter);
    }

    /// <summary>Draws a whole image stretched over a rectangle.</summary>
    public static void DrawImage(SKCanvas canvas, IntPtr image, SKRect area, SKSamplingOptions sampling,
        SKPaint? paint)
    {
        ImageRect(canvas.Handle, image, null, &area, &sampling, paint?.Handle ?? IntPtr.Zero);
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    /// <summary>Stretches an image's middle and edges over a rectangle and keeps its corners.</summary>
    public static void DrawImageNine(SKCanvas canvas, IntPtr image, SKRectI middle, SKRect area, SKFilterMode filter,
        SKPaint? paint)
    {
        ImageNine(canvas.Handle, image, &middle, &area, filter, paint?.Handle ?? IntPtr.Zero);
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    /// <summary>Draws the first <paramref name="count"/> copies of pieces of an image, each placed and tinted.
    /// </summary>
    public static void DrawAtlas(SKCanvas canvas, IntPtr atlas, SKRotationScaleMatrix[] placements, SKRect[] pieces,
        SKColor[] tints, int count, SKBlendMode mode, SKSamplingOptions sampling, SKPaint? paint)
    {
        fixed (SKRotationScaleMatrix* placed = placements)
        fixed (SKRect* taken = pieces)
        fixed (SKColor* tinted = tints)
        {
            Atlas(canvas.Handle, atlas, placed, taken, (uint*)tinted, count, mode, &sampling, null,
                paint?.Handle ?? IntPtr.Zero);
        }

        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_image")]
    private static partial void Image(
        IntPtr canvas, IntPtr image, float x, float y, SKSamplingOptions* sampling, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_image_rect")]
    private static partial void ImageRect(
        IntPtr canvas, IntPtr image, SKRect* source, SKRect* target, SKSamplingOptions* sampling, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_image_nine")]
    private static partial void ImageNine(
        IntPtr canvas, IntPtr image, SKRectI* middle, SKRect* target, SKFilterMode filter, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_atlas")]
    private static partial void Atlas(IntPtr canvas, IntPtr atlas, SKRotationScaleMatrix* placements, SKRect* pieces,
        uint* tints, int count, SKBlendMode mode, SKSamplingOptions* sampling, SKRect* cull, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_mode")]
    private static partial IntPtr ModeFilter(uint color, SKBlendMode mode);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_unref")]
    private static partial void UnrefFilter(IntPtr filter);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    private static partial void SetColorFilter(IntPtr paint, IntPtr filter);

    [LibraryImport(Library, EntryPoint = "sk_canvas_new_from_bitmap")]
    private static partial IntPtr FromBitmap(IntPtr bitmap);

    [LibraryImport(Library, EntryPoint = "sk_canvas_clear")]
    private static partial void Clear(IntPtr canvas, uint color);

    [LibraryImport(Library, EntryPoint = "sk_canvas_scale")]
    private static partial void ScaleBy(IntPtr canvas, float scaleX, float scaleY);

    [LibraryImport(Library, EntryPoint = "sk_canvas_translate")]
    private static partial void TranslateBy(IntPtr canvas, float x, float y);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_canvas_destroy")]
    private static partial void Destroy(IntPtr canvas);
}
