/*
 * Takes the game through a tour of its screens once for each language and gathers what could not
 * be read or tapped. ScreenTour brings a screen up and yields its name, and ScreenInspector looks
 * at it before the tour moves on. Faults are gathered over the whole run and asserted at the end,
 * so one failure lists them all.
 */
using Game.UI;
using Pombix.Engine;
using Pombix.Host;

namespace Game.Tests;

/// <summary>Set <c>POMBIX_SHOTS</c> to a folder to get a picture of every screen that is checked.</summary>
[Collection(GameWorld.Collection)]
public sealed class EveryLanguageTests
{
    /// <summary>
    /// Looked for inside each recorded log message, so it must match the wording the game logs.
    /// </summary>
    private const string MissingKey = "当前语言没有配置";

    /// <summary>
    /// Only these may be skipped for want of a font; in other languages a missing glyph counts as a
    /// fault.
    /// </summary>
    private static readonly LanguageName[] InSystemFonts =
    [
        LanguageName.c_chs, LanguageName.c_cht, LanguageName.c_japanese, LanguageName.c_korean, LanguageName.c_thai,
    ];

    public static TheoryData<LanguageName> Languages => [.. Enum.GetValues<LanguageName>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public async Task EveryScreenCanBeReadAndTapped(LanguageName language)
    {
        await using var server = await TappedServer.StartAsync();
        using var world = new RankWorld(server.Address);
        using var log = new LogRecorder();
        LocalizationMgr.ChangeLanguage(language);
        // The probe text is translated, so the language has to be changed first.
        Assert.SkipWhen(
            InSystemFonts.Contains(language) && new Label { Text = Kit.Tr("Music") }.HasMissingGlyphs,
            "No font for this script is installed. The Noto fonts have one.");

        var inspector = new ScreenInspector(language);
        // Starts with all window classes and loses those seen; a new window left out of the tour
        // fails the last assertion.
        var unseen = WindowClasses().ToHashSet();
        var tour = new ScreenTour(world);
        // The tour is lazy: asking for the next screen takes this one away, so the checks and the
        // picture belong inside the loop.
        foreach (var (index, screen) in tour.Screens().Index())
        {
            inspector.Inspect(screen);
            unseen.ExceptWith(ScreenInspector.ShownWindows.Select(window => window.GetType()));
            SaveShot($"{language}-{index:00}-{screen}.png");
        }

        foreach (var overlay in tour.EveryTextAsAMessage())
            inspector.Inspect(overlay);

        Assert.True(inspector.Faults.Count == 0, string.Join('\n', inspector.Faults));
        Assert.DoesNotContain(log.Messages, message => message.Contains(MissingKey, StringComparison.Ordinal));
        Assert.Empty(unseen);
    }

    /// <summary>
    /// Windows are known by the attribute on the class itself, in the game's assembly and in the
    /// host's.
    /// </summary>
    private static IEnumerable<Type> WindowClasses() =>
        typeof(BaseWindow).Assembly.GetTypes().Concat(typeof(GameHost).Assembly.GetTypes())
            .Where(type => type.IsDefined(typeof(UIResPathAttribute), inherit: false));

    private static void SaveShot(string name)
    {
        if (Environment.GetEnvironmentVariable("POMBIX_SHOTS") is { Length: > 0 } folder)
            File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(folder).FullName, name), Screen.CapturePng());
    }
}
