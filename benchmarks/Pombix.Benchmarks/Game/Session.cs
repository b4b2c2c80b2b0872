using Pombix.Engine;
using Pombix.Playtest;

namespace Pombix.Benchmarks;

/// <summary>The real game in this process, without a display.</summary>
internal abstract class Session(PlaytestOptions? options = null) : IAsyncDisposable
{
    private readonly CommandInterpreter _playtest = new(options ?? new PlaytestOptions { Seed = 1 });

    public Runtime Runtime => _playtest.Host.Runtime;

    public void Do(string command)
    {
        if (Try(command) is { Ok: false } answer)
            throw new InvalidOperationException($"{command}: {answer.Error}");
    }

    /// <summary>Gives a command that may be refused. An exception in the game still ends the benchmark.</summary>
    public Answer Try(string command)
    {
        var answer = _playtest.Execute(command);
        return answer.Errors is []
            ? answer
            : throw new InvalidOperationException($"{command}: {string.Join('\n', answer.Errors)}");
    }

    public void Tick() => _playtest.Host.Tick();

    /// <summary>
    /// Waits, in real time, for what a start runs beside the game to end: the built-in server starts once the home
    /// screen is up, and its code is compiled again as it warms. Frames measured in those seconds share the cores.
    /// </summary>
    public async Task SettleStartAsync()
    {
        _playtest.Host.Server.Start();
        await _playtest.Host.Server.Ready;
        await Task.Delay(TimeSpan.FromSeconds(2));
    }

    public ValueTask DisposeAsync() => _playtest.DisposeAsync();
}
