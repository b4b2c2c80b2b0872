namespace Pombix.Engine;

/// <summary>
/// Counts the changes that can change what a draw list holds: objects and components that come, go, start or stop,
/// children that move in the tree, and the settings that a list takes from canvases, canvas groups and graphics. The
/// screen's list, collected at one count, holds the same at the same count.
/// </summary>
internal static class SceneShape
{
    private static int _count;

    public static int Count => Volatile.Read(ref _count);

    /// <summary>Templates are built on other threads too, so a change is counted whichever thread makes it.</summary>
    public static void Change() => Interlocked.Increment(ref _count);
}
