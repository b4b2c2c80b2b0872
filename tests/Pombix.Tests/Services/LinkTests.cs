/*
 * Covers links in both directions: incoming invitations, which end in a prompt, and outgoing
 * shares, which pass through a link service to the share sheet. The tests call VorelDeepLinkMgr or
 * NativeShareMgr in a ServiceWorld and let game time pass with world.Run, so the seconds given
 * there decide what each assertion may expect. Copy presses the sheet's button and reads the
 * shared text back from the clipboard.
 */
using System.Web;
using Game.UI;
using Pombix.Engine;
using Pombix.Host;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class LinkTests
{
    private static VorelDeepLinkMgr Links => VorelDeepLinkMgr.Instance;

    [Fact]
    public void AnInvitationThatCameDuringTheStartWaitsForTheNameAndTheCheckIn()
    {
        using var world = new ServiceWorld();
        world.Runtime.OpenLink("pombix://open?joinroom=482113");
        Links.TryJoinRoomWithDeepLink();
        world.Run(2);
        // A name alone is not enough: the check-in is still open, so no window may show yet.
        GlobalDataManager.Instance.UserName = "Mika";
        world.Run(2);
        Assert.Null(UIManager.Instance.GetAllShownWindows());

        DailyCheckInHelper.isFinish = true;
        world.Run(0.8);
        // Asking a second time must not add a window of its own; Assert.Single below would fail on
        // two.
        Links.TryJoinRoomWithDeepLink();
        world.Run(0.8);
        Assert.IsType<Panel_Waiting>(Assert.Single(UIManager.Instance.GetAllShownWindows()!));
        world.Run(0.4);
        Assert.IsType<Panel_Messagebox>(Assert.Single(UIManager.Instance.GetAllShownWindows()!));
    }

    [Fact]
    public void ALinkWithoutAUsableRoomNumberIsIgnored()
    {
        using var world = new ServiceWorld();
        (GlobalDataManager.Instance.UserName, DailyCheckInHelper.isFinish) = ("Mika", true);
        // These cover empty text, an option and a path, a room number that is missing, empty or in
        // the fragment, malformed escapes and hosts, and a number of a million digits.
        string[] links =
        [
            "", "--help", "/etc/passwd", "pombix:", "pombix://open?joinroom=", "pombix://open?room=1#joinroom=1",
            "pombix://open?%zz=\0\ud800", "http://[?joinroom=1", "pombix://open?joinroom=" + new string('9', 1_000_000),
        ];

        // Name and check-in are both set, so only the links themselves can keep the prompt away.
        Array.ForEach(links, Links.OnUnityDynamicLink);
        Links.TryJoinRoomWithDeepLink();
        world.Run(2);

        Assert.Null(UIManager.Instance.GetAllShownWindows());
    }

    [Fact]
    public async Task ASharedRoomLinkIsShortAndLeadsBackToTheRoomThroughItsOwnServerOnly()
    {
        using var data = new TempFolder();
        await using var server = new ServerAccess(new Settings(), data.Path, _ => { });
        await using var stranger = new ServerAccess(new Settings { ServerUrl = "http://127.0.0.1:1" }, "", _ => { });
        server.Start();
        var url = (await server.Ready).Url;
        using var world = new ServiceWorld(server);

        // The third argument holds "&link=", which must not become a parameter of its own: the
        // result still has to lead to room 482113.
        Links.CreateRoomShare("482113", "Join:", "a&link=https://example.org/?joinroom=1", null, null);
        world.Run(1);
        var link = Copy()["Join: ".Length..];
        var resolved = Task.WhenAll(
            new ServerLinks(server).ResolveAsync(link), new ServerLinks(stranger).ResolveAsync(link));
        world.Run(1);

        Assert.StartsWith($"{url}/s/", link);
        // Checked before the await, so a resolution that needs more than the second above fails
        // here.
        Assert.True(resolved.IsCompleted);
        // The link's own server gives back the room address, while the stranger returns the short
        // link unchanged.
        Assert.Equal(["pombix://open/?joinroom=482113", link], await resolved);
        Assert.False(ServiceWorld.IsShown<Panel_ShareSheet>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ADeadOrSilentServerLeavesTheLongLinkWithEveryValueEscaped(bool isSilent)
    {
        await using var server = new ServerAccess(new Settings { ServerUrl = "http://127.0.0.1:1/" }, "", _ => { });
        var silent = isSilent ? new SilentLinks() : null;
        using var world = new ServiceWorld(server, links: silent);

        Links.ShareCustomLink(new() { ["a b"] = "1&st=2#", ["joinroom"] = "7" }, "", "", "100% 楽しい", "");
        // The two runs stand on either side of ten seconds. At 9.5 the silent case still shows the
        // waiting panel and at 10.5 it has given up; the dead server is done before either.
        world.Run(9.5);
        Assert.Equal(isSilent, ServiceWorld.IsShown<Panel_Waiting>());
        world.Run(1);

        // Spaces inside the link are escaped, so the last word of the copied text is the whole
        // link.
        var link = Copy().Split(' ')[^1];
        var query = HttpUtility.ParseQueryString(new Uri(link).Query);
        Assert.False(ServiceWorld.IsShown<Panel_Waiting>());
        Assert.StartsWith("http://127.0.0.1:1/link/?link=", link);
        Assert.Equal("link apn isi ibi st sd si", string.Join(' ', query.AllKeys));
        // Values are escaped once for the inner link and again for the outer one, and
        // ParseQueryString undoes only the outer layer. The "&st=2" inside the first value
        // therefore stays there as %26st%3D2 and cannot pass for the outer st.
        Assert.Equal("pombix://open/?a%20b=1%26st%3D2%23&joinroom=7", query["link"]);
        Assert.Equal(("PombixGame", "100% 楽しい", "BigPX.png"), (query["st"], query["sd"], query["si"]));

        // The request that was given up on may still fail, and that is no crash. Unobserved, the collector reports it.
        silent?.FailLate();
        world.Run(0.1);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        world.Run(0.1);
        Assert.Empty(world.Crashes);
    }

    [Fact]
    public void EachShareIsAnsweredOnce()
    {
        using var world = new ServiceWorld();
        List<string> answers = [];

        Share("replaced");
        // Opening this share while the first is unanswered answers the first with False.
        Share("cancelled");
        ServiceWorld.Click<Panel_ShareSheet>("btn_cancelShare");
        // After the cancel, the copy button must no longer put the text on the clipboard.
        Assert.Equal("", Copy());
        Share("copied");
        world.Run(1);
        Assert.Equal("copied", Copy());
        world.Run(1);

        Assert.Equal(["replaced False", "cancelled False", "copied True"], answers);

        void Share(string text) =>
            NativeShareMgr.Instance.DoNativeShare(text, shared => answers.Add($"{text} {shared}"));
    }

    private static string Copy()
    {
        ServiceWorld.Click<Panel_ShareSheet>("btn_copyShare");
        return Application.Clipboard.Text;
    }

    private sealed class SilentLinks : ILinkService
    {
        /// <summary>
        /// Holds the pending task for FailLate; while it is set, the collector cannot report the
        /// task's failure as unobserved.
        /// </summary>
        private TaskCompletionSource<Uri>? _request;

        public Task<Uri> ShortenAsync(Uri longLink) => (_request = new()).Task;

        /// <summary>Fails the request and lets go of it, so that only the game can still observe it.</summary>
        public void FailLate()
        {
            _request!.SetException(new HttpRequestException("The server answered at last, with an error."));
            _request = null;
        }
    }
}
