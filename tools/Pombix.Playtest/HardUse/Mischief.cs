namespace Pombix.Playtest.HardUse;

/// <summary>Values that code tends not to expect.</summary>
internal static class Mischief
{
    /// <summary>Each fits on one line, so it can be typed.</summary>
    public static readonly string[] Texts =
    [
        " ", "7", "123456", "-1", "{0}{1", "%s&a=b#", "\"\\", "<color=#ff0000>x", "</color><color=>", "\0\t\u200B",
        "😀👨‍👩‍👧", "ที่น้ำ", "日本語のなまえ", "\u202Eمرحبا abc", "\u0301\u0301\u0301", new string('W', 300),
    ];

    public static readonly int[] Numbers = [int.MinValue, -1, 0, 1, 2, 3, 11, 12, 255, 65536, 3_000_000, int.MaxValue];

    public static readonly string[] Links =
    [
        "pombix://open/?joinroom=123456", "pombix://open/?joinroom=1", "pombix://open/?joinroom=%00%ff%0a{0}",
        "pombix://open/?joinroom=1&joinroom=2", "pombix://open/?joinroom=", "pombix:", "http://[", "no link",
    ];

    /// <summary>Anything that can travel between two players.</summary>
    public static object? Value(Random random) => random.Next(7) switch
    {
        0 => null,
        1 => random.OneIn(2),
        2 => random.Pick(Numbers),
        3 => random.Pick(float.NaN, float.NegativeInfinity, -1, 0.5f, 1e30f),
        4 => random.Pick(Texts),
        5 => new object?[] { long.MaxValue, null },
        _ => random.Bytes(random.Next(40)),
    };
}
