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

    public ValueTask DisposeAsync() => _playtest.DisposeAsync();
}
