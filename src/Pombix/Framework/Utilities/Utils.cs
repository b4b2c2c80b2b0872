using System.Text.Json;

namespace Game;

/// <summary>Small helpers for chance, sizes, space, numbers and the scene.</summary>
public static partial class Utils
{
    private static readonly JsonSerializerOptions CopyOptions = new() { IncludeFields = true };

    /// <summary>The decimal digits, most significant first; none for 0 or less.</summary>
    public static List<int> SplitNumber(int n)
    {
        List<int> digits = [];
        for (; n > 0; n /= 10)
            digits.Insert(0, n % 10);
        return digits;
    }

    public static T GetMax<T>(T first, params ReadOnlySpan<T> others) where T : INumber<T>
    {
        foreach (var other in others)
            first = T.Max(first, other);
        return first;
    }

    public static int Gcd(int a, int b) => b == 0 ? Math.Abs(a) : Gcd(b, a % b);

    /// <summary>1 + 2 + ... + n.</summary>
    public static int SumArithmeticSeries(int n) => n < 1 ? 0 : (int)(n * (n + 1L) / 2);

    public static float ProportionCalculate(float a, float b, float v) => a / b * v;

    public static DateTime ConvertLongtoDataTime(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>The lowest layer in the mask, or -1 for an empty one.</summary>
    public static int LayerMaskToLayer(LayerMask mask) => mask.LowestLayer;

    public static T StringToEnum<T>(string name) where T : struct, Enum => Enum.Parse<T>(name);

    public static T ToEnum<T>(string name) where T : struct, Enum
    {
        VorelDebug.Log(name);
        return StringToEnum<T>(name);
    }

    /// <summary>Copies the public fields and properties, at every depth.</summary>
    public static T DeepCopyByBinary<T>(T source) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(source, CopyOptions), CopyOptions)!;

    public static byte[] GetBytesFromPath(string path) => File.ReadAllBytes(path);

    public static Utf8JsonReader ReadJsonData(string path) => new(GetBytesFromPath(path));

    /// <summary>Waits that any number of routines can share.</summary>
    public static class Coroutines
    {
        public static readonly Wait OneSecond = Wait.Seconds(1);
        public static readonly Wait TwoSeconds = Wait.Seconds(2);
        public static readonly Wait ThreeSeconds = Wait.Seconds(3);
    }
}
