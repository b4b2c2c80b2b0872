/*
 * Checks what the game hands to the system: mail and store addresses, screenshot files and a Linux
 * desktop entry. The first two tests build a bare Runtime on an in-memory store and catch the
 * outcome in a list or a temporary folder, so no browser opens. The entry is only produced as
 * text.
 */
using Pombix.Engine;
using Pombix.Host;
using SkiaSharp;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class MailAndScreenshotTests
{
    /// <summary>
    /// With nothing set, nothing opens. In the second case "?cc=" must stay part of the one
    /// recipient, so +, ? and = are escaped while the @ is kept.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a+b?cc=x@example.org", "https://example.org/store",
        "mailto:a%2Bb%3Fcc%3Dx@example.org?subject=%5BUSERFEED%5DAndroid%20Test%20Feedback"
            + "&body=We%20will%20get%20your%20suggestion!",
        "https://example.org/store")]
    public void MailAndStoreOpenOnlyWhatIsSetAndEscaped(string mail, string storePage, params string[] expected)
    {
        List<string> opened = [];
        using var store = KeyValueStore.InMemory();
        var opener = new UrlOpener(address => opened.Add(address.AbsoluteUri), storePage);
        using var runtime = new Runtime(new Platform { Store = store, OpenUrl = opener.Open });
        var manager = new EmailManager { emailaddres = mail };

        manager.SendEmail();
        manager.openAPPinMarket();

        Assert.Equal(expected, opened);
    }

    [Fact]
    public void AScreenshotHoldsItsOwnCamerasViewUnderANameOfItsOwn()
    {
        using var folder = new TempFolder();
        using var store = KeyValueStore.InMemory();
        using var runtime = new Runtime(new Platform { Store = store, DataDirectory = folder["new"] });
        var camera = new Camera { DrawsToTexture = true };
        SceneObject.Create("Camera").Add(camera);
        TreeBuilding.Group().With(new Canvas { Camera = camera })
            .With(new Image { Color = new Color(1, 0, 0) }).Sized(1).Spawn();
        var button = new ScreenShot { arCamera = camera };

        // Two clicks in direct succession must leave two files, so the second may not overwrite
        // the first.
        button.OnScreenShotClick();
        button.OnScreenShotClick();

        var files = Directory.GetFiles(folder["new"], "ARScreenShot*.png");
        using var picture = SKBitmap.Decode(files[0]);
        Assert.Equal(2, files.Length);
        Assert.Equal((1080, 1920, SKAlphaType.Opaque), (picture.Width, picture.Height, picture.AlphaType));
        Assert.Equal(SKColors.Red, picture.GetPixel(Screen.Width / 2, Screen.Height / 2));
    }

    /// <summary>
    /// A percent sign is doubled because %u and its like are field codes. The $ and the quote each
    /// get a backslash for the quoted argument, and that backslash is doubled in turn for the
    /// file's own string escaping.
    /// </summary>
    [Fact]
    public void TheDesktopEntrySurvivesAnAwkwardPath() => Assert.Contains(
        """Exec=/usr/bin/dotnet "/home/a b/100%%/\\$x\\".dll" %u""",
        DesktopEntry.Describe(["/usr/bin/dotnet", "/home/a b/100%/$x\".dll"], "icon.svg").Split('\n'));
}
