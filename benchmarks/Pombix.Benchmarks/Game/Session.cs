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
        var answer = _playtest.Execute(command);
        if (!answer.Ok || answer.Errors.Count > 0)
            throw new InvalidOperationException($"{command}: {answer.Error} {string.Join('\n', answer.Errors)}");
    }

    public void Tick() => _playtest.Host.Tick();

    public ValueTask DisposeAsync() => _playtest.DisposeAsync();
}
