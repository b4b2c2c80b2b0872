using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pombix.Engine.Tests;

public sealed class TextInMotionTests
{
    // A label that is never destroyed gives back, once collected, what it holds natively: the image of its text drawn
    // in motion as well as its blobs, as the library's own wrapper of an image would.
    [Fact]
    public void TextDrawnInMotionIsGivenBackWhenItsPictureIsCollectedUndisposed()
    {
        var image = DrawnInMotionAndLetGo();
        try
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.Equal(1, ReferenceCount(image));
        }
        finally
        {
            Unref(image);
        }
    }

    // The image of the text and one reference to it, taken by the test, of a picture that nothing holds any more.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IntPtr DrawnInMotionAndLetGo()
    {
        var label = new Label { Text = "In motion", FontSize = 60, OutlineWidth = 4 };
        new SceneObject().With(label).Sized(400, 100);
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        using var renderer = new Renderer();
        var painter = TestPainter.Over(surface.Canvas, renderer, alpha: 1);
        var picture = new TextPicture(label.Fit);
        picture.DrawInMotion(painter, new TextInk(SKColors.White, SKColors.Black), alpha: 1);

        var image = (IntPtr)typeof(TextPicture)
            .GetField("_bitmap", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(picture)!;
        Assert.NotEqual(IntPtr.Zero, image);
        Ref(image);
        Assert.Equal(2, ReferenceCount(image));
        return image;
    }

    [DllImport("libSkiaSharp", EntryPoint = "sk_refcnt_get_ref_count")]
    private static extern int ReferenceCount(IntPtr counted);

    [DllImport("libSkiaSharp", EntryPoint = "sk_refcnt_safe_ref")]
    private static extern void Ref(IntPtr counted);

    [DllImport("libSkiaSharp", EntryPoint = "sk_refcnt_safe_unref")]
    private static extern void Unref(IntPtr counted);
}
