/*
 * Runs the server as a program of its own, on a data folder that outlives each run, to see what
 * survives a sudden end. RunAndKillAsync starts the process, waits until its output mentions
 * settings.json, lends a client to the test and then kills the process. UntilLoggedAsync reads
 * lines from _output and gathers them in _log, which spans both runs. Another test checks that a
 * damaged private key prevents the start.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Pombix.Server.Tests;

public sealed class StandAloneServerTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly StringBuilder _log = new();
    private StreamReader _output = StreamReader.Null;

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AcknowledgedWritesAndSecretsSurviveAKillAndStayPrivate()
    {
        var first = await RunAndKillAsync(async client =>
        {
            var record = client.Sealed(new() { ["UserID"] = "ann", ["RoomState"] = 1, ["MatchType"] = 1 });
            await client.PostAsync(ProtocolClient.BattlePath, record);
            await UntilLoggedAsync("Matching: user ann");
            // Each post has been answered with success by the time the kill comes, so the second
            // run must find all 50.
            await Task.WhenAll(Enumerable.Range(1, 50).Select(i => client.PostScoreAsync($"u{i}", i)));
        });
        var second = await RunAndKillAsync(async client =>
            Assert.Equal(50, (await client.ReadAsync(5))["Rank"]!.AsArray().Count));

        Assert.Equal((string?)first["publicKey"], (string?)second["publicKey"]);
        Assert.Equal((string?)first["passPhrase"], (string?)second["passPhrase"]);
        Assert.DoesNotContain((string)first["passPhrase"]!, _log.ToString(), StringComparison.Ordinal);
        var keyFile = _data["private-key.pem"];
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
    }

    [Fact]
    public async Task ADamagedKeyStopsTheStartRatherThanLockingPlayersOut()
    {
        File.WriteAllText(_data["private-key.pem"], "scribble");

        // The embedded server sets a damaged key aside; this start must fail instead and leave the
        // file as it was.
        var error = await Assert.ThrowsAsync<InvalidDataException>(
            () => GameServer.StartStandAloneAsync(["--data", _data.Path, "--urls", "http://127.0.0.1:0"]));

        Assert.Contains("private-key.pem", error.Message, StringComparison.Ordinal);
        Assert.Equal("scribble", File.ReadAllText(_data["private-key.pem"]));
    }

    private async Task UntilLoggedAsync(string text)
    {
        string? line;
        do
        {
            // A null line means that the output has ended, and the assertion then fails the test
            // instead of looping. The timeout does the same for a server that stays silent.
            line = await _output.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(1));
            Assert.NotNull(line);
            _log.AppendLine(line);
        }
        while (!line.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Uses the real program as a player would, through the settings that it writes.</summary>
    private async Task<JsonNode> RunAndKillAsync(Func<ProtocolClient, Task> use)
    {
        // Port 0 lets the system pick a free port, so the client has to take the address from the
        // settings file.
        string[] arguments =
            [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", _data.Path];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        _output = process.StandardOutput;
        try
        {
            await UntilLoggedAsync("settings.json");
            var settings = JsonNode.Parse(File.ReadAllText(_data["settings.json"]))!;
            using var client = new ProtocolClient(
                (string)settings["serverUrl"]!, (string)settings["publicKey"]!, (string)settings["passPhrase"]!,
                TimeProvider.System);
            await use(client);
            return settings;
        }
        finally
        {
            process.Kill();
            // Reading to the end finishes only when the output is closed, so the kill must come
            // first.
            _log.Append(await _output.ReadToEndAsync());
            await process.WaitForExitAsync();
        }
    }
}
