namespace Game;

public static partial class Utils
{
    /// <summary>The scale at which a size covers a box.</summary>
    public static float MaxTiled(float userW, float userH, float maxW, float maxH) =>
        Math.Max(maxW / userW, maxH / userH);

    /// <summary>The scale at which a size fits inside a box.</summary>
    public static float MinTiled(float userW, float userH, float maxW, float maxH) =>
        Math.Min(maxW / userW, maxH / userH);

    /// <summary>Gives a rectangle the shape of <paramref name="user"/>, just covering the box.</summary>
    public static void MaxTiled(Transform rt, Vector2 user, Vector2 box) =>
        Resize(rt, user, MaxTiled(user.X, user.Y, box.X, box.Y));

    /// <summary>Gives a rectangle the shape of <paramref name="user"/>, just fitting inside the box.</summary>
    public static void MinTiled(Transform rt, Vector2 user, Vector2 box) =>
        Resize(rt, user, MinTiled(user.X, user.Y, box.X, box.Y));

    public static void MinTiled(Transform rt, float userWidth, float userHeight, float maxWidth, float maxHeight) =>
        MinTiled(rt, new Vector2(userWidth, userHeight), new Vector2(maxWidth, maxHeight));

    /// <summary>Shrinks a size to fit inside a box, keeping its shape; it never grows.</summary>
    public static Vector2 WHSizelimit(Vector2 user, Vector2 box) =>
        user * Math.Min(user.X > box.X ? box.X / user.X : 1, user.Y > box.Y ? box.Y / user.Y : 1);

    // A size without area has no shape to keep, and its factor would turn every position below it into NaN.
    private static void Resize(Transform rt, Vector2 user, float factor) =>
        rt.Size = float.IsFinite(factor) ? user * factor : Vector2.Zero;
}
