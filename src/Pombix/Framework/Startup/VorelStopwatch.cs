/*
 * Measures through one shared watch, so steps cannot nest: a second Start before End discards the
 * time counted so far.
 */
using System.Diagnostics;

namespace Game;

/// <summary>Times one start-up step at a time, into the log.</summary>
public static class VorelStopwatch
{
    private static readonly Stopwatch Watch = new();

    public static void Start() => Watch.Restart();

    public static void End(string methodName)
    {
        if (!Watch.IsRunning)
        {
            VorelDebug.LogError("VorelStopwatch Start and End Method应该配对使用");
            return;
        }

        // Stopping makes a second End without a Start log the error.
        Watch.Stop();
        VorelDebug.Log($"Stopwatch total:{Watch.ElapsedMilliseconds} ms ----------{methodName}");
    }
}
