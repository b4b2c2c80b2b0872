/*
 * Edits the children and parents of transforms, loads assets into the objects that use them, and
 * makes redrawn copies of textures. The loaders share LoadAndAssign, which turns read and data
 * failures into log entries, and the texture copies share Redraw, which draws the source onto a
 * new surface.
 */
using SkiaSharp;

namespace Game;

public static partial class Utils
{
    /// <summary>Destroys all children but the first <paramref name="ReserveNum"/>.</summary>
    public static void DestroyAllChildren(Transform transform, int ReserveNum = 0)
    {
        // Reverse buffers the children before the first is destroyed, so the loop does not walk a
        // list that is shrinking. The last child goes first.
        foreach (var child in transform.Children.Skip(ReserveNum).Reverse())
            child.SceneObject.Destroy();
    }

    public static void HideAllChildren(Transform transform)
    {
        // Iterates over a copy, so deactivating a child cannot disturb the loop.
        foreach (var child in transform.Children.ToArray())
            child.SceneObject.SetActive(false);
    }

    /// <summary>A direct child of that name, or else the first that the same search finds under one of them.</summary>
    public static Transform? FindChildInTransform(Transform parent, string name) =>
        parent.Children.FirstOrDefault(child => child.Name == name)
        ?? parent.Children.Select(child => FindChildInTransform(child, name)).OfType<Transform>().FirstOrDefault();

    /// <summary>Puts each object under the parent given for the other.</summary>
    public static void SwapParent(Transform A, Transform B, Transform? parentA, Transform? parentB)
    {
        // Both parents come from the caller, so the first move cannot affect where the second one
        // goes.
        A.SetParent(parentB);
        B.SetParent(parentA);
    }

    public static void LoadImage(string path, Image image) =>
        LoadAndAssign<Sprite>(path, sprite => image.Sprite = sprite, "加载图片失败:");

    public static void LoadMesh(string path, Action<Mesh> assign) => LoadAndAssign(path, assign, "加载Mesh失败");

    public static void LoadMaterial(string path, Collider collider) =>
        LoadAndAssign<PhysicsMaterial>(path, material => collider.Material = material, "加载Material失败");

    /// <summary>A copy, smaller by the factor <paramref name="accuracy"/>, drawn through a paint.</summary>
    public static BitmapTexture GetBlitRenderTexture(BitmapTexture texture, SKPaint? material, int accuracy)
    {
        // Zero would fail in the division, and a negative value would end as a 1 by 1 picture.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(accuracy);
        return Redraw(texture.Image, accuracy, material, SKColors.Transparent);
    }

    /// <summary>An opaque copy.</summary>
    public static BitmapTexture RenderTexture2Texture2D(BitmapTexture renderTexture) =>
        Redraw(renderTexture.Image, divisor: 1, paint: null, SKColors.Black);

    private static void LoadAndAssign<T>(string path, Action<T> assign, string failure) where T : class
    {
        try
        {
            assign(Resources.Require<T>(path));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            // The target keeps what it had, and the caller gets no sign of the failure. Other
            // exception types still propagate.
            VorelDebug.LogError(failure + exception.Message);
        }
    }

    private static BitmapTexture Redraw(SKImage image, int divisor, SKPaint? paint, SKColor background)
    {
        // Integer division rounds down, so 100 by 7 with a divisor of 3 gives 33 by 2; a side that
        // would reach 0 stays at 1.
        var info = new SKImageInfo(Math.Max(1, image.Width / divisor), Math.Max(1, image.Height / divisor));
        using var surface = SKSurface.Create(info);
        // Shows through wherever the source is transparent, which is how a black background makes
        // the copy opaque.
        surface.Canvas.Clear(background);
        surface.Canvas.DrawImage(image, info.Rect, new SKSamplingOptions(SKFilterMode.Linear), paint);
        return new BitmapTexture(surface.Snapshot());
    }
}
