using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// Text blobs built and held by their native handles. The library wraps each run that it is given, and each blob that
/// it builds, in an object of its own, which is garbage for every change of a text, as each new score is.
/// </summary>
internal static unsafe partial class NativeTextBlob
{
    private const string Library = "libSkiaSharp";

    /// <summary>Adds a run of glyphs, each at its own place, to what the builder will build next.</summary>
    public static void AddPositionedRun(
        SKTextBlobBuilder builder, ReadOnlySpan<ushort> glyphs, SKFont font, ReadOnlySpan<SKPoint> places)
    {
        if (glyphs.Length != places.Length)
            throw new ArgumentException("Each glyph needs one place.", nameof(places));

        RunBuffer run;
        AllocateRun(builder.Handle, font.Handle, glyphs.Length, null, &run);
        glyphs.CopyTo(new Span<ushort>(run.Glyphs, glyphs.Length));
        places.CopyTo(new Span<SKPoint>(run.Places, places.Length));
        GC.KeepAlive(builder);
        GC.KeepAlive(font);
    }

    /// <summary>Builds a blob of the runs added so far, and empties the builder.</summary>
    public static IntPtr Build(SKTextBlobBuilder builder)
    {
        var blob = Make(builder.Handle);
        GC.KeepAlive(builder);
        return blob;
    }

    public static void Draw(SKCanvas canvas, IntPtr blob, SKPaint paint)
    {
        Draw(canvas.Handle, blob, paint);
        GC.KeepAlive(canvas);
    }

    /// <summary>Draws a blob on a canvas held by its native handle.</summary>
    public static void Draw(IntPtr canvas, IntPtr blob, SKPaint paint)
    {
        DrawBlob(canvas, blob, 0, 0, paint.Handle);
        GC.KeepAlive(paint);
    }

    public static void Release(IntPtr blob) => Unref(blob);

    [LibraryImport(Library, EntryPoint = "sk_textblob_builder_alloc_run_pos")]
    private static partial void AllocateRun(IntPtr builder, IntPtr font, int count, SKRect* bounds, RunBuffer* run);

    [LibraryImport(Library, EntryPoint = "sk_textblob_builder_make")]
    private static partial IntPtr Make(IntPtr builder);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_text_blob")]
    private static partial void DrawBlob(IntPtr canvas, IntPtr blob, float x, float y, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_textblob_unref")]
    private static partial void Unref(IntPtr blob);

    /// <summary>Where the builder wants a run's glyphs and places written.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RunBuffer
    {
        public void* Glyphs;
        public void* Places;
        public void* Text;
        public void* Clusters;
    }
}
