/*
 * Checks host services apart from a running game: which addresses are passed on to be opened, how
 * locale names become languages, and how many frames fall due. The opener and the pacer take their
 * surroundings as arguments, so a lambda stands for the system's browser and a hand-moved clock
 * for real time.
 */
using Pombix.Engine;
using Pombix.Host;

namespace Game.Tests;

public sealed class DesktopServicesTests
{
    [Theory]
    [InlineData("HTTPS://example.org/a b", "https://example.org/a%20b")]
    [InlineData("mailto:help@example.org?subject=a%20b", "mailto:help@example.org?subject=a%20b")]
    [InlineData("", null)]
    [InlineData("/bin/sh", null)]
    [InlineData(@"\\host\share\run.exe", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    public void OnlyWebAndMailAddressesAreOpened(string url, string? expected)
    {
        // Stays null unless the opener calls back, which is how a refused address is told from an
        // opened one.
        string? opened = null;
        new UrlOpener(address => opened = address.AbsoluteUri).Open(url);
        Assert.Equal(expected, opened);
    }

    [Theory]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("C.UTF-8", SystemLanguage.English)]
    [InlineData(null, SystemLanguage.English)]
    [InlineData("kok-IN", SystemLanguage.Unknown)]
    public void LocalesMapToLanguages(string? locale, SystemLanguage expected) =>
        Assert.Equal(expected, Languages.FromLocale(locale));

    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(144)]
    public void AnyMonitorGetsSixtyFramesASecondAndAStallIsNotCaughtUp(double refreshRate)
    {
        var clock = new SteppedClock();
        var pacer = new FramePacer(clock, () => 1 / 60.0);
        var frames = 0;
        while (clock.Seconds < 10)
        {
            clock.Seconds += 1 / refreshRate;
            frames += pacer.TakeDue();
        }

        // Ten seconds at 1/60 second a frame make 600; the margin takes up rounding and the first
        // call.
        Assert.InRange(frames, 599, 602);
        clock.Seconds += 3600;
        // An hour's stall yields one capped batch, and the next call finds nothing left owing.
        Assert.Equal(FramePacer.MaxCatchUp, pacer.TakeDue());
        Assert.Equal(0, pacer.TakeDue());
    }

    private sealed class SteppedClock : TimeProvider
    {
        public double Seconds { get; set; }

        public override long GetTimestamp() => (long)(Seconds * TimestampFrequency);
    }
}
