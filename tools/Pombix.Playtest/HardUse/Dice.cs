/*
 * Draws chances, items and bytes from the generator it is given, so equal seeds and equal calls
 * give equal results.
 */
namespace Pombix.Playtest.HardUse;

/// <summary>Short ways to draw from a seeded <see cref="Random"/>.</summary>
internal static class Dice
{
    public static bool OneIn(this Random random, int count) => random.Next(count) == 0;

    public static T Pick<T>(this Random random, params IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>
    /// Weights 1 and 3 with a draw of 2.5 leave 1.5, then -1.5, so the second item wins; if
    /// rounding leaves none, the last does.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items, Func<T, double> weight)
    {
        var left = random.NextDouble() * items.Sum(weight);
        return items.FirstOrDefault(item => (left -= weight(item)) < 0, items[^1]);
    }

    public static byte[] Bytes(this Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
