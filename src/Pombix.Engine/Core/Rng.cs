namespace Pombix.Engine;

/// <summary>The game's only source of chance, so that a seed repeats a run.</summary>
public static class Rng
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="limit"/>.</summary>
    public static int Range(int min, int limit) => limit > min ? Runtime.Current.Random.Next(min, limit) : min;

    /// <summary>Between the two bounds, given in either order.</summary>
    public static float Range(float from, float to) => float.Lerp(from, to, Value);
}
