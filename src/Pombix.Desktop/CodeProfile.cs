using System.Runtime;

namespace Pombix.Desktop;

/// <summary>
/// Compiles the code that a start needs on other cores, ahead of its first call, in the order that the last start
/// called it. The runtime keeps that order in a file of the profile.
/// </summary>
internal static class CodeProfile
{
    private const string FileName = "startup.jitprofile";

    /// <summary>
    /// How long after the start the order is kept at most: the home screen is up well before then, and a start that
    /// has settled sooner stops it sooner.
    /// </summary>
    public static readonly TimeSpan RecordingTime = TimeSpan.FromSeconds(8);

    private static int _isRecording;

    /// <summary>
    /// Plays the last start's order, if there is one, and records this one's. The runtime ignores a file that it
    /// cannot read or write, or that it does not recognise.
    /// </summary>
    public static void Start(string folder)
    {
        try
        {
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
            _isRecording = 1;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // It only saves time.
        }
    }

    /// <summary>
    /// Has what was recorded written, so that later starts do not compile the whole of a long game first. The runtime
    /// writes it in many small pieces, some 0.1 s of work, which a thread of the pool does rather than a frame.
    /// </summary>
    public static void Stop()
    {
        if (Interlocked.Exchange(ref _isRecording, 0) == 0)
            return;

        ThreadPool.UnsafeQueueUserWorkItem(static _ => Write(), null);
    }

    private static void Write()
    {
        try
        {
            ProfileOptimization.StartProfile(null);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // As above.
        }
    }
}
