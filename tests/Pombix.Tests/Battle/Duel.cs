using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Pombix.Server;

namespace Game.Tests;

/// <summary>Ann and Bob, each a process that plays in real time, and a server process between them.</summary>
internal sealed class Duel : IAsyncDisposable
{
    /// <summary>This window stays shown, though empty, after its first toast.</summary>
    private const string Toasts = "Panel_Notice";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly TempFolder _data = new();
    private readonly HttpClient _http = new();
    private Process? _server;
    private string _url = "http://127.0.0.1:0";

    public Player Ann { get; } = new("--realtime", "--seed", "1");
    public Player Bob { get; } = new("--realtime", "--seed", "2");

    public static async Task<int> Gold(Player player) => int.Parse(await player.Text("txt_GoldNum"), provider: null);

    /// <summary>Waits for the result window, claims its gold and gives the verdict that it showed.</summary>
    public static async Task<string> Claim(Player player, int seconds = 30)
    {
        await player.Do($"until Panel_OnlineOver {seconds}");
        var won = await player.Try("text text_GameWin_1");
        var verdict = won.Ok ? won.ValueAs<string>() : await player.Text("text_GameWin_2");
        await player.Do("tap Panel_OnlineOver/btn_Get", "until Panel_Welcome");
        await player.ReachHome();
        Assert.Equal(["Panel_Welcome"], player.Windows);
        return verdict;
    }

    /// <summary>Starts the server and brings both players to their home screens.</summary>
    public async Task Open()
    {
        await StartServer();
        foreach (var player in (Player[])[Ann, Bob])
            File.Copy(_data["settings.json"], Path.Combine(player.ProfileFolder, "settings.json"));
        await Task.WhenAll(Ann.ReachHome(nameof(Ann)), Bob.ReachHome(nameof(Bob)));
    }

    /// <summary>Matches the two at random, and returns when their battle is running.</summary>
    public async Task Begin()
    {
        await Both(player => player.Do("tap btn_Online", "until Panel_OnlineModeChoose"));
        await Both(async player =>
        {
            await player.Do("tap btn_Rand", "until Panel_MainGameOnline 60");
            for (var watch = Stopwatch.StartNew(); player.Windows.Except([Toasts]).Count() > 1;)
            {
                Assert.True(watch.Elapsed < Patience, $"The battle did not start: {string.Join(", ", player.Windows)}");
                await player.Do("wait 0.1");
            }
        });
        Assert.Equal(nameof(Bob), await Ann.Text("otherBar/txt_name"));
    }

    public Task Both(Func<Player, Task> act) => Task.WhenAll(act(Ann), act(Bob));

    /// <summary>Waits until the ladder has these points, which are posted in the background.</summary>
    public Task ExpectPoints(int ann, int bob) => Expect((ann, bob), Points);

    /// <summary>Lets the games play on until a reading is as expected.</summary>
    public async Task Expect<T>(T expected, Func<Task<T>> read) where T : IEquatable<T>
    {
        var (watch, actual) = (Stopwatch.StartNew(), await read());
        for (; !actual.Equals(expected) && watch.Elapsed < Patience; actual = await read())
            await Ann.Do("wait 0.2");
        Assert.Equal(expected, actual);
    }

    /// <summary>A server that was killed comes back at its old address.</summary>
    public async Task StartServer()
    {
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", _url, "--data", _data.Path];
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        _server.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains("settings.json", StringComparison.Ordinal) == true)
                ready.TrySetResult();
        };
        _server.BeginOutputReadLine();
        await ready.Task.WaitAsync(Patience);
        _url = ((string)JsonNode.Parse(File.ReadAllText(_data["settings.json"]))!["serverUrl"]!).TrimEnd('/');
    }

    public async Task KillServer()
    {
        using var server = _server;
        _server = null;
        server?.Kill();
        await (server?.WaitForExitAsync() ?? Task.CompletedTask);
    }

    public async ValueTask DisposeAsync()
    {
        await Both(player => player.DisposeAsync().AsTask());
        await KillServer();
        _http.Dispose();
        _data.Dispose();
    }

    private async Task<(int Ann, int Bob)> Points()
    {
        using var request = new StringContent("""{"RankID":8}""", Encoding.UTF8, "application/json");
        using var reply = await _http.PostAsync($"{_url}/qv-pombx2-user", request);
        var ladder = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["Rank"]!.AsArray();
        return (Of(nameof(Ann)), Of(nameof(Bob)));

        int Of(string name) => ladder.Where(entry => (string?)entry!["Username"] == name)
            .Sum(entry => int.Parse((string)entry!["Integral"]!, provider: null));
    }
}
