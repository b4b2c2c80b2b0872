/*
 * Subscribes to the log event on construction and keeps each message's text, without level or
 * context, until disposal unsubscribes it.
 */
using Pombix.Engine;

namespace Game.Tests;

/// <summary>Collects what is logged while it lives.</summary>
internal sealed class LogRecorder : IDisposable
{
    public LogRecorder() => Log.Written += Record;

    public List<string> Messages { get; } = [];

    public void Dispose() => Log.Written -= Record;

    private void Record(LogLevel level, string message, object? context) => Messages.Add(message);
}
