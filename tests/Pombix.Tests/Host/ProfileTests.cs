/*
 * Covers what the host keeps in a profile folder or starts beside the game: ownership, the link
 * inbox, settings, the crash log and the embedded server. Tests work on real files in a temporary
 * folder that is removed after each one, and the ownership test uses a separate player process.
 * Problems are gathered through a callback, so a test can tell a reported fault from a silent one.
 * A server's address is had by awaiting Ready, whose outcome depends on Start and DisposeAsync.
 */
using Pombix.Host;

namespace Game.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task AProfileHasOneOwnerUntilThatProcessDies()
    {
        await using var player = new Player();
        // A finished command proves that the player is up and owns its folder before the rival
        // claim is made.
        await player.Do("wait 0");
        Assert.Null(Profile.TryOwn(player.ProfileFolder));

        // Killed rather than closed, so ownership has to lapse without any clean-up by the player.
        await player.Kill();
        using var heir = Profile.TryOwn(player.ProfileFolder);
        Assert.NotNull(heir);
    }

    [Fact]
    public void ALinkPostedBeforeTheOwnerListensStillArrives()
    {
        // The non-ASCII name checks that the text survives the passage unchanged.
        const string link = "pombix:?joinroom=123456&from=名前";
        using var profile = Profile.TryOwn(_folder.Path)!;
        Inbox.Post(_folder.Path, link);
        var inbox = new Inbox(profile);

        string? received = null;
        Assert.True(SpinWait.SpinUntil(() => inbox.TryTake(out received), TimeSpan.FromSeconds(30)));
        Assert.Equal(link, received);
        // A link is handed out once; taking it removes it.
        Assert.False(inbox.TryTake(out _));
    }

    /// <summary>
    /// Key case, unknown keys, comments and a trailing comma are accepted, and a null leaves the
    /// shipped value in place. A broken file is dropped whole: with "localhost:5000" as its
    /// address, the valid "mine" beside it is lost too and "shipped" remains.
    /// </summary>
    [Theory]
    [InlineData("""{ "passPhrase": "mine", "unknown": 1, /* a note */ }""", "mine", false)]
    [InlineData("""{ "PassPhrase": "mine", "serverUrl": null }""", "mine", false)]
    [InlineData("""{ "passPhrase": "mine", "serverUrl": "localhost:5000" }""", "shipped", true)]
    [InlineData("""{ "passPhrase": 7 }""", "shipped", true)]
    [InlineData("""{ "passPhrase": "a", "passPhrase": "b" }""", "shipped", true)]
    [InlineData("""{ "passPhrase": "mi""", "shipped", true)]
    [InlineData("[]", "shipped", true)]
    public void OwnSettingsOverrideShippedOnesUnlessTheyAreBroken(string own, string passPhrase, bool isReported)
    {
        File.WriteAllText(_folder["shipped"], """{ "serverUrl": "https://example.org", "passPhrase": "shipped" }""");
        File.WriteAllText(_folder["own"], own);
        List<Exception> problems = [];

        // Later files override earlier ones. The missing file is no problem in itself, or the
        // first two cases would report one.
        var settings = Settings.Load([_folder["shipped"], _folder["missing"], _folder["own"]], problems.Add);

        Assert.Equal(("https://example.org", passPhrase), (settings.ServerUrl, settings.PassPhrase));
        Assert.Equal(isReported, problems.Count > 0);
    }

    [Fact]
    public void WorkBesideTheStartGivesItsResultOrItsOwnFaultToTheTaker()
    {
        // The start tells a profile that it cannot use by the type of the fault, so it must not come wrapped.
        var opened = new Beside<string>("test", () => "opened");
        var refused = new Beside<string>("test", () => throw new UnauthorizedAccessException("read-only"));

        Assert.Equal("opened", opened.Take());
        Assert.Equal("read-only", Assert.Throws<UnauthorizedAccessException>(refused.Take).Message);
    }

    [Fact]
    public void TheCrashLogStaysSmallAndARepeatingFaultKeepsItsCause()
    {
        // 500 different faults overfill the log, then 10,000 equal ones try to push the last of
        // them out.
        var log = new CrashLog(_folder["crash.log"], maxBytes: 4000);
        for (var i = 0; i < 500; i++)
            log.Write(new InvalidOperationException($"fault {i}"));
        for (var i = 0; i < 10_000; i++)
            log.Write(new InvalidOperationException("every frame"));

        var text = string.Concat(Directory.GetFiles(_folder.Path).Select(File.ReadAllText));
        // All files in the folder are counted, so old entries moved to another file count too; the
        // bound is a little over twice maxBytes.
        Assert.InRange(text.Length, 0, 8500);
        Assert.Contains("fault 499", text, StringComparison.Ordinal);
        Assert.Contains("every frame", text, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnEmbeddedServerThatCannotStartIsReportedAndLeavesNoAddress()
    {
        // A file stands where the server needs a folder, so that start must fail.
        File.WriteAllText(_folder["blocked"], "not a folder");
        List<Exception> problems = [];

        await using var blocked = new ServerAccess(new Settings(), _folder["blocked"], problems.Add);
        await using var working = new ServerAccess(new Settings(), _folder["server"], problems.Add);
        blocked.Start();
        working.Start();

        // Ready completes even for a failed start, so those who await it do not hang or throw.
        Assert.Empty((await blocked.Ready).Url);
        Assert.True(new Uri((await working.Ready).Url).IsLoopback);
        Assert.Single(problems);
    }

    [Fact]
    public async Task AnEmbeddedServerStartsWhenToldAndAnswersWhatWasAskedOfItBefore()
    {
        List<Exception> problems = [];
        await using var server = new ServerAccess(new Settings(), _folder["server"], problems.Add);
        // The request awaits Ready before it is sent, so it stands waiting until Start is called.
        var early = Task.Run(async () => await server.Http.GetStringAsync($"{(await server.Ready).Url}/switches"));

        // Gives a server that starts unasked the time to betray itself.
        await Task.Delay(300);
        Assert.False(early.IsCompleted);
        Assert.False(Directory.Exists(_folder["server"]));
        server.Start();
        // A second call must neither report a problem nor disturb the first.
        server.Start();

        Assert.StartsWith("{", await early);
        Assert.Empty(problems);
    }

    [Fact]
    public async Task AnEmbeddedServerThatNeverStartedLeavesItsWaitersWithoutAnAddressWhenDisposed()
    {
        var server = new ServerAccess(new Settings(), _folder["server"], _ => Assert.Fail("Nothing should start."));
        var waiting = server.Ready;

        await server.DisposeAsync();
        // Disposal is final: a late Start creates nothing, and the callback above would fail the
        // test if it reported a problem.
        server.Start();

        Assert.Same(ServerAddress.None, await waiting);
        Assert.False(Directory.Exists(_folder["server"]));
    }
}
