using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine;

/// <summary>
/// Images held and read by their native handles. The library wraps each image that it makes in an object of its own,
/// kept in a table of weak references: garbage for every raster made, as pieces make theirs at each size they grow
/// through in play.
/// </summary>
internal static partial class NativeImage
{
    private const string Library = "libSkiaSharp";

    /// <summary>A new image holding a copy of the pixmap's pixels; the caller owns its one reference.</summary>
    public static IntPtr CopyOf(SKPixmap pixmap)
    {
        var image = RasterCopy(pixmap.Handle);
        GC.KeepAlive(pixmap);
        return image == IntPtr.Zero ? throw new InvalidOperationException("No image of the pixels.") : image;
    }

    /// <summary>The handle of a new image, whose one reference the caller now owns; the wrapper is let go.</summary>
    public static IntPtr Take(SKImage image)
    {
        using (image)
        {
            Ref(image.Handle);
            return image.Handle;
        }
    }

    /// <summary>Points <paramref name="pixmap"/> at the image's pixels, if they lie in memory.</summary>
    public static bool PeekPixels(IntPtr image, SKPixmap pixmap)
    {
        var peeked = Peek(image, pixmap.Handle);
        GC.KeepAlive(pixmap);
        return peeked;
    }

    [LibraryImport(Library, EntryPoint = "sk_image_new_raster_copy_with_pixmap")]
    private static partial IntPtr RasterCopy(IntPtr pixmap);

    [LibraryImport(Library, EntryPoint = "sk_image_peek_pixels")]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool Peek(IntPtr image, IntPtr pixmap);

    [LibraryImport(Library, EntryPoint = "sk_image_get_alpha_type")]
    public static partial SKAlphaType AlphaType(IntPtr image);

    [LibraryImport(Library, EntryPoint = "sk_image_ref")]
    private static partial void Ref(IntPtr image);

    [LibraryImport(Library, EntryPoint = "sk_image_unref")]
    public static partial void Unref(IntPtr image);
}
