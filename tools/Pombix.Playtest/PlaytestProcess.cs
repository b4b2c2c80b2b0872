using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Pombix.Playtest;

/// <summary>This program in a process of its own, seen from the side that sends the commands.</summary>
public sealed class PlaytestProcess : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly ConcurrentQueue<string> _diagnostics = new();
    private readonly Process _process;

    public PlaytestProcess(IEnumerable<string> arguments)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        _process = Process.Start(new ProcessStartInfo(dotnet, [typeof(Answer).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            StandardOutputEncoding = Encoding.UTF8,
        })!;
        _process.ErrorDataReceived += (_, line) => _diagnostics.Enqueue(line.Data ?? "");
        _process.BeginErrorReadLine();
    }

    /// <summary>Sends commands without waiting for their answers.</summary>
    public void Send(params string[] commands) => _process.StandardInput.WriteLine(string.Join('\n', commands));

    /// <summary>The answer to the oldest command that has had none.</summary>
    /// <exception cref="IOException">The game has ended.</exception>
    /// <exception cref="TimeoutException">The game hangs.</exception>
    public async Task<Answer> ReceiveAsync()
    {
        var line = await _process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        return Answer.FromJson(line ?? throw Failure("The game ended."));
    }

    /// <summary>Waits for the end that follows "quit".</summary>
    /// <exception cref="IOException">It was no clean end.</exception>
    public async Task AwaitExitAsync()
    {
        await _process.WaitForExitAsync().WaitAsync(Patience);
        if (_process.ExitCode != 0)
            throw Failure($"The game ended with code {_process.ExitCode}.");
    }

    /// <summary>Ends the game, if it still runs, with no chance to save.</summary>
    public async ValueTask DisposeAsync()
    {
        _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
    }

    private IOException Failure(string what) => new($"{what}\n{string.Join('\n', _diagnostics)}");
}
