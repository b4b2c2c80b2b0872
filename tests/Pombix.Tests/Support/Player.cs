using Pombix.Engine;
using Pombix.Playtest;

namespace Game.Tests;

/// <summary>One player: a Playtest process on a temporary profile. Any exception in the game fails the test.</summary>
public sealed class Player : IAsyncDisposable
{
    private readonly TempFolder _profile = new();
    private readonly string[] _options;
    private PlaytestProcess? _process;

    /// <summary>The game starts with the first command, so files can be put into the profile beforehand.</summary>
    /// <param name="options">Playtest's own, such as "--language", "Thai". The seed is 1 unless given.</param>
    public Player(params string[] options) =>
        _options = options.Contains("--seed") ? options : [.. options, "--seed", "1"];

    public string ProfileFolder => _profile.Path;

    /// <summary>The windows that were shown at the last answer, topmost last.</summary>
    public IReadOnlyList<string> Windows { get; private set; } = [];

    /// <summary>Carries out commands, all of which must succeed, and gives the last one's answer.</summary>
    public async Task<Answer> Do(params string[] commands)
    {
        Answer answer = null!;
        foreach (var command in commands)
        {
            answer = await Try(command);
            Assert.True(answer.Ok, $"{command}: {answer.Error} Shown: {string.Join(", ", answer.Windows)}");
        }

        return answer;
    }

    /// <summary>Sends a command that the game may refuse.</summary>
    public async Task<Answer> Try(string command)
    {
        _process ??= new PlaytestProcess(["--profile", ProfileFolder, .. _options]);
        _process.Send(command);
        var answer = await _process.ReceiveAsync();
        Assert.True(answer.Errors.Count == 0, $"{command}:\n{string.Join('\n', answer.Errors)}");
        Windows = answer.Windows;
        return answer;
    }

    /// <summary>
    /// Starts the game and answers its prompts as far as the bare home screen: enters the name if none is stored, and
    /// closes the check-in without claiming, so the gold stays as it was.
    /// </summary>
    public async Task ReachHome(string name = "Tester")
    {
        await Do("until Panel_Welcome", "wait 0.6");
        if (Windows.Contains("Panel_Rating"))
            await Do("tap Panel_Rating/btn_close", "wait 0.2");
        if (Windows.Contains("Panel_EditName"))
            await Do("tap Panel_EditName/inputField", $"type {name}", "tap btn_Ensure", "wait 0.2");
        if (Windows.Contains("Panel_DailyCheckIn"))
            await Do("tap Panel_DailyCheckIn/btn_Back", "wait 0.6");
    }

    /// <summary>Taps the first button of a name twice, whatever lies there by the second time.</summary>
    public async Task DoubleClick(string name)
    {
        var button = (await Buttons()).First(button => button.Name == name);
        await Do($"tapat {button.X} {button.Y}", $"tapat {button.X} {button.Y}");
    }

    /// <summary>What a label shows.</summary>
    public async Task<string> Text(string name) => (await Do($"text {name}")).ValueAs<string>();

    /// <summary>Waits until an object of each name is active, whether or not it is covered or has a label.</summary>
    public async Task Sees(params string[] names)
    {
        foreach (var name in names)
        {
            for (var tries = 1; await Try($"text {name}") is { Ok: false, Error: var error }; tries++)
            {
                if (error == $"'{name}' shows no label.")
                    break;

                Assert.True(tries < 200, error);
                await Do("wait 0.1");
            }
        }
    }

    /// <summary>Writes a player record with this much gold, before the first start.</summary>
    public void StartWith(int gold)
    {
        using var store = KeyValueStore.Open(Path.Combine(ProfileFolder, "save.db"));
        store.SetString("playerSave_PlayerData", $$"""{"gold":{{gold}}}""");
    }

    public async Task<Tappable[]> Buttons() => (await Do("buttons")).ValueAs<Tappable[]>();

    public async Task<BoardPiece[]> Pieces() => (await Do("pieces")).ValueAs<BoardPiece[]>();

    /// <summary>Closes the game as its player would. The next command starts it again on the same profile.</summary>
    public async Task Quit()
    {
        await Do("quit");
        await _process!.AwaitExitAsync();
        await Kill();
    }

    /// <summary>Ends the game with no chance to save. The next command starts it again on the same profile.</summary>
    public async Task Kill()
    {
        await using var process = _process;
        _process = null;
    }

    public async ValueTask DisposeAsync()
    {
        await Kill();
        _profile.Dispose();
    }
}
