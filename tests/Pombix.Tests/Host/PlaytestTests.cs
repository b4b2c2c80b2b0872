/*
 * Drives a whole game through text commands and checks what each answer reports. The constructor
 * lets the game get past its start, and each test then lays out its own objects or windows, sends
 * commands and looks at the answer and at the clicks recorded. Do is for commands that must
 * succeed, while tests of refusals call Execute themselves. Work on the game's own objects that is
 * not a command is done inside Runtime.Enter.
 */
using Game.UI;
using Pombix.Engine;
using Pombix.Host;
using Pombix.Playtest;
using static Pombix.Engine.TreeBuilding;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class PlaytestTests : IAsyncDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so neither the game nor the clicks carry over.
    /// </summary>
    private readonly CommandInterpreter _game = new(new PlaytestOptions { Seed = 1 });
    private readonly List<string> _clicks = [];

    public PlaytestTests() => Do("wait 5");

    public ValueTask DisposeAsync() => _game.DisposeAsync();

    [Fact]
    public void TapHitsWhatAPlayerCouldHitAndNothingElse()
    {
        // Measured from their centres, the bare block spans -80 to 320. It hides all of "covered"
        // (-50 to 50) but leaves 320 to 350 of "half" (250 to 350), so a tap must find the free
        // strip and not just try the middle.
        Show(
            ButtonAt("covered", 0),
            ButtonAt("half", 300),
            Block().Sized(400).At(0, 120),
            ButtonAt("faded", -300).With(new CanvasGroup { Alpha = 0 }),
            ButtonAt("inactive", -400).Inactive(),
            ButtonAt("offscreen", 2000),
            ButtonAt("off", -500).Set<Button>(button => button.Interactable = false),
            ButtonAt("parent", -700).Holding(new SceneObject("caption").With(new Label { Text = "Go" }).Fill()));

        // The last name asks for a child that "half" does not have.
        foreach (var name in (string[])["covered", "faded", "inactive", "offscreen", "half/caption"])
            Assert.False(_game.Execute($"tap {name}").Ok, name);
        Do("tap half");
        Do("tap parent/caption");

        Assert.Equal(["half", "parent"], _clicks);
        // "off" is missing here as well: a button that is not interactable is not offered.
        Assert.Equal(["half", "parent"], Do("buttons").ValueAs<Tappable[]>().Select(button => button.Name));
        Assert.Equal("Go", Do("text parent").ValueAs<string>());
    }

    [Fact]
    public void AnExceptionReachesTheAnswerAndTheCrashLogWhileTheLogIsOff()
    {
        Show(ButtonAt("broken", 0).Set<Button>(button => button.Clicked = () => throw new IOException("boom")));
        // Switched off to show that the crash log does not depend on ordinary logging.
        Log.Enabled = false;

        Assert.Contains("boom", Assert.Single(_game.Execute("tap broken").Errors), StringComparison.Ordinal);
        Assert.Contains("boom", File.ReadAllText(_game.Host.Profile.CrashLogPath), StringComparison.Ordinal);
        // Do accepts no errors, so this also shows that the fault is not reported a second time.
        Do("wait 0.1");
    }

    [Fact]
    public void GameTimeStandsStillUntilAReplyIsIn()
    {
        async Task<int> Request()
        {
            await Task.Delay(100);
            return 1;
        }

        Task reply;
        using (_game.Host.Runtime.Enter())
            reply = Application.AwaitReply(Request());
        // The reply takes 100 ms of real time but only 20 ms of game time are asked for, so it can
        // be in only if the game clock was held for it.
        Do("wait 0.02");

        Assert.True(reply.IsCompletedSuccessfully);
    }

    [Fact]
    public void ASecondStartsLinkReachesTheRunningGame()
    {
        string? opened = null;
        Application.LinkOpened += link => opened = link;

        Inbox.Post(_game.Host.Profile.Folder, "pombix:hello");

        // The link comes from outside the game's frames, so each try runs a little game time to
        // let it be picked up.
        Assert.True(SpinWait.SpinUntil(() => Do("wait 0.02").Ok && opened is not null, TimeSpan.FromSeconds(30)));
        Assert.Equal("pombix:hello", opened);
    }

    [Fact]
    public void UntilWaitsOutAnEntranceSoThatTheWindowCanBeTapped()
    {
        using (_game.Host.Runtime.Enter())
        {
            UIManager.Instance.ShowWindow<Panel_Messagebox>()!
                .SetData_MSG_One("Well?", () => _clicks.Add("yes"), isCanBeCancel: false);
        }

        // Returns once the window can be tapped; a tap sent straight after showing it could fall
        // into its entrance.
        Assert.Equal("Panel_Messagebox", Do("until Panel_Messagebox").Windows[^1]);
        Do("tap Panel_Messagebox/btn_Yes");

        Assert.Equal(["yes"], _clicks);
        Assert.DoesNotContain("Panel_Messagebox", Do("wait 1").Windows);
    }

    [Fact]
    public void BadCommandsAreRefusedWithoutHarm()
    {
        // Takes the keyboard from the name window.
        Do("tapat 10 10");
        // Each line fails in its own way: an unknown word, a missing or unusable number, a missing
        // coordinate, no field to type in, an unknown window, and a time limit that runs out.
        string[] lines = ["dance", "wait", "wait NaN", "tapat 1", "type x", "open Nope", "until Panel_Loading 0.1"];
        foreach (var line in lines)
        {
            var answer = _game.Execute(line);
            // A refusal is told in Error; Errors holds exceptions from the game and must stay
            // empty.
            Assert.True(answer is { Ok: false, Error.Length: > 0, Errors.Count: 0 }, line);
        }
    }

    private static SceneObject Block() => new SceneObject().With(new Image { TakesPointer = true });

    private SceneObject ButtonAt(string name, float y) =>
        Block().Named(name).With(new Button { Clicked = () => _clicks.Add(name) }).Sized(100).At(0, y);

    /// <summary>Lays objects over the game, on a backdrop that covers the game's own buttons.</summary>
    private void Show(params SceneObject[] objects)
    {
        // The highest sorting order puts the group over the game, and the backdrop comes first so
        // that it lies beneath the objects under test.
        Group([Block().Fill(), .. objects])
            .With(new Canvas { SortingOrder = int.MaxValue }).With(new CanvasScaler()).With(new Raycaster())
            .Spawn();
        Do("wait 0.1");
    }

    private Answer Do(string line)
    {
        // On failure the whole answer is printed as JSON, which shows the cause without a second
        // run.
        var answer = _game.Execute(line);
        Assert.True(answer is { Ok: true, Errors.Count: 0 }, answer.ToJson());
        return answer;
    }
}
