using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// A canvas over a bitmap's pixels, made, used and destroyed by its native handle. The library wraps each canvas that
/// it makes in an object of its own, with a weak reference to find it by: garbage for every picture drawn.
/// </summary>
internal static partial class NativeCanvas
{
    private const string Library = "libSkiaSharp";

    /// <summary>Clears the bitmap and draws the picture on it, scaled, as a canvas made on the bitmap would.</summary>
    public static void DrawStretched(SKBitmap bitmap, SKPicture? picture, float scaleX, float scaleY)
    {
        var canvas = FromBitmap(bitmap.Handle);
        try
        {
            Clear(canvas, 0);
            Scale(canvas, scaleX, scaleY);
            if (picture is not null)
                DrawPicture(canvas, picture.Handle, IntPtr.Zero, IntPtr.Zero);
        }
        finally
        {
            Destroy(canvas);
            GC.KeepAlive(bitmap);
            GC.KeepAlive(picture);
        }
    }

    [LibraryImport(Library, EntryPoint = "sk_canvas_new_from_bitmap")]
    private static partial IntPtr FromBitmap(IntPtr bitmap);

    [LibraryImport(Library, EntryPoint = "sk_canvas_clear")]
    private static partial void Clear(IntPtr canvas, uint color);

    [LibraryImport(Library, EntryPoint = "sk_canvas_scale")]
    private static partial void Scale(IntPtr canvas, float scaleX, float scaleY);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(IntPtr canvas, IntPtr picture, IntPtr matrix, IntPtr paint);

    [LibraryImport(Library, EntryPoint = "sk_canvas_destroy")]
    private static partial void Destroy(IntPtr canvas);
}
