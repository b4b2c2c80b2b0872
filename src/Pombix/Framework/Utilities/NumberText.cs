using System.Globalization;

namespace Game;

/// <summary>Numbers as text that reads the same under every locale.</summary>
public static class NumberText
{
    public static string Digits(this int number) => number.ToString(CultureInfo.InvariantCulture);
}
