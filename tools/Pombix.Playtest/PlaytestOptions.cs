using System.Globalization;

namespace Pombix.Playtest;

/// <summary>How a headless game is set up.</summary>
public sealed record PlaytestOptions
{
    private const string Usage =
        "Usage: Pombix.Playtest [--profile DIR] [--language NAME] [--seed N] [--realtime | --impatient] [LINK]";

    /// <summary>The profile folder; without one, the game gets a temporary profile.</summary>
    public string? Profile { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public int? Seed { get; init; }

    /// <summary>Whether game time follows the wall clock, as it must for two games to play each other.</summary>
    public bool Realtime { get; init; }

    /// <summary>Whether game time races on while a reply is due, which makes any server a slow one.</summary>
    public bool Impatient { get; init; }

    /// <summary>The link that the game is started with.</summary>
    public string? Link { get; init; }

    /// <exception cref="FormatException">The command line is not understood.</exception>
    public static PlaytestOptions Parse(ReadOnlySpan<string> args) => args switch
    {
        [] => new PlaytestOptions(),
        ["--profile", [_, ..] folder, .. var rest] => Parse(rest) with { Profile = folder },
        ["--language", var name, .. var rest] => Parse(rest) with { Language = ParseLanguage(name) },
        ["--seed", var text, .. var rest] when int.TryParse(text, CultureInfo.InvariantCulture, out var seed) =>
            Parse(rest) with { Seed = seed },
        ["--realtime", .. var rest] => Parse(rest) with { Realtime = true },
        ["--impatient", .. var rest] => Parse(rest) with { Impatient = true },
        [[not '-', ..] link, .. var rest] => Parse(rest) with { Link = link },
        _ => throw new FormatException(Usage),
    };

    private static SystemLanguage ParseLanguage(string name) =>
        Enum.TryParse<SystemLanguage>(name, ignoreCase: true, out var language) && Enum.IsDefined(language)
            ? language
            : throw new FormatException($"The languages are {string.Join(", ", Enum.GetNames<SystemLanguage>())}.");
}
