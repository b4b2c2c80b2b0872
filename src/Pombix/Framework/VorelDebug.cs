using System.Globalization;
using EngineLog = Pombix.Engine.Log;

namespace Game;

/// <summary>The game's way into the engine's log. Plain messages carry a colour tag; the rest pass unchanged.</summary>
public static class VorelDebug
{
    // Never read: the game falls silent when the start-up switches the engine's log off.
    private const bool enableLog = true;

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>A step that succeeded, or a change worth tracing.</summary>
    public static readonly Color Green = new(0, 1, 0);

    /// <summary>A step that failed.</summary>
    public static readonly Color Red = new(1, 0, 0);

    /// <summary>Something unexpected but harmless.</summary>
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    public static void Log(object? message) => Log(message, Grey);

    public static void Log(object? message, Color color) => Log(message, null, color);

    public static void Log(object? message, float r, float g, float b, float a) => Log(message, new Color(r, g, b, a));

    /// <summary>Logs the two texts as one, joined only if the log is on: a reply's text can be long.</summary>
    public static void LogJoined(string head, string? tail)
    {
        if (EngineLog.Enabled)
            Log(head + tail);
    }

    /// <summary>Warns with the two texts as one, joined only if the log is on.</summary>
    public static void LogWarningJoined(string head, string? tail)
    {
        if (EngineLog.Enabled)
            LogWarning(head + tail);
    }

    public static void Log(object? message, object? context, Color color)
    {
        if (!EngineLog.Enabled)
            return;

        var rgb = color.ToSkia();
        var tagged = Format("<color=#{0:X2}{1:X2}{2:X2}>{3}</color>", [rgb.Red, rgb.Green, rgb.Blue, message]);
        EngineLog.Info(tagged, context);
    }

    public static void LogFormat(string format, params object?[] args) => EngineLog.Info(Format(format, args));

    public static void LogFormat(IDestroyable? context, string format, params object?[] args) =>
        EngineLog.Info(Format(format, args), context);

    public static void LogFormat(
        LogLevel type, bool stackTrace, IDestroyable? context, string format, params object?[] args) =>
        EngineLog.Write(type, Format(format, args) + (stackTrace ? $"\n{Environment.StackTrace}" : ""), context);

    public static void LogWarning(object? message, object? context = null) => EngineLog.Warning(message, context);

    public static void LogWarningFormat(string format, params object?[] args) =>
        EngineLog.Warning(Format(format, args));

    public static void LogWarningFormat(IDestroyable? context, string format, params object?[] args) =>
        EngineLog.Warning(Format(format, args), context);

    public static void LogError(object? message, object? context = null) => EngineLog.Error(message, context);

    public static void LogErrorFormat(string format, params object?[] args) => EngineLog.Error(Format(format, args));

    public static void LogErrorFormat(IDestroyable? context, string format, params object?[] args) =>
        EngineLog.Error(Format(format, args), context);

    public static void LogException(Exception exception, object? context = null) => EngineLog.Error(exception, context);

    /// <summary>Assertions are never logged.</summary>
    public static void LogAssertion(object? message, object? context = null) { }

    /// <inheritdoc cref="LogAssertion"/>
    public static void LogAssertionFormat(string format, params object?[] args) { }

    /// <inheritdoc cref="LogAssertion"/>
    public static void LogAssertionFormat(IDestroyable? context, string format, params object?[] args) { }

    private static string Format(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
