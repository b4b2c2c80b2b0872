using System.Runtime.ExceptionServices;

namespace Pombix.Host;

/// <summary>Work begun on a thread of its own, whose result is taken later by the thread that needs it.</summary>
internal sealed class Beside<T>
{
    private readonly Func<T> _work;
    private readonly Thread _thread;
    private T? _result;
    private ExceptionDispatchInfo? _failure;

    public Beside(string name, Func<T> work)
    {
        _work = work;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Waits for the work, and gives its result or throws what it threw.</summary>
    public T Take()
    {
        _thread.Join();
        _failure?.Throw();
        return _result!;
    }

    private void Run()
    {
        try
        {
            _result = _work();
        }
        catch (Exception error)
        {
            _failure = ExceptionDispatchInfo.Capture(error);
        }
    }
}
