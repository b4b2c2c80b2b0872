namespace Pombix.Engine;

/// <summary>The engine's log. It writes nowhere by itself; the host listens.</summary>
public static class Log
{
    /// <summary>Raised for each entry while the log is enabled, with the object that the entry is about.</summary>
    public static event Action<LogLevel, string, object?>? Written;

    /// <summary>Raised for each exception that escapes a callback, whether or not the log is enabled.</summary>
    public static event Action<Exception>? Crashed;

    public static bool Enabled { get; set; } = true;

    public static void Info(object? message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(object? message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(object? message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Write(LogLevel level, object? message, object? context = null)
    {
        if (Enabled)
            Written?.Invoke(level, message?.ToString() ?? "", context);
    }

    /// <summary>Reports an exception that nobody was there to handle.</summary>
    public static void Crash(Exception exception)
    {
        Error(exception);
        Crashed?.Invoke(exception);
    }

    /// <summary>Runs a callback so that its failure ends it alone.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Crash(exception);
        }
    }
}
