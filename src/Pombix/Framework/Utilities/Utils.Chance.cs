namespace Game;

public static partial class Utils
{
    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int GetRandom(int min, int max) => Rng.Range(min, max);

    /// <summary>Between the bounds, given in either order.</summary>
    public static float GetRandom(float min, float max) => Rng.Range(min, max);

    public static int GetRandom(int max) => GetRandom(0, max);

    public static float GetRandom(float max) => GetRandom(0, max);

    public static Vector2 GetRandom(Vector2 min, Vector2 max) => new(GetRandom(min.X, max.X), GetRandom(min.Y, max.Y));

    /// <summary>Draws without putting back; null if the list cannot supply that many.</summary>
    public static List<string>? GetRandomDistinctElements(IReadOnlyList<string>? list, int count)
    {
        if (list is null || count <= 0 || list.Count < count)
        {
            VorelDebug.LogError("输入参数无效");
            return null;
        }

        var shuffled = list.ToArray();
        new Random(GetRandom(int.MaxValue)).Shuffle(shuffled);
        return [.. shuffled.Take(count)];
    }

    /// <summary>True with a chance of <paramref name="percent"/> in 100.</summary>
    public static bool LuckDraw(int percent) => percent > 0 && (percent >= 100 || percent >= GetRandom(1, 101));

    /// <summary>True with the probability <paramref name="p"/>, from 0 to 1.</summary>
    public static bool LuckDraw(float p) => p > 0 && (p >= 1 || p >= Rng.Value);

    /// <summary>True with a chance of numerator / (denominator - 1).</summary>
    public static bool LuckDraw(int numerator, int denominator) =>
        numerator >= denominator || (numerator > 0 && numerator >= GetRandom(1, denominator));

    public static bool DrawACard(float molecule, float denominator) => GetRandom(denominator) < molecule;
}
