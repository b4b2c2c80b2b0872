using System.Runtime;

namespace Pombix.Desktop;

/// <summary>
/// Compiles the code that a start needs on other cores, ahead of its first call, in the order that the last start
/// called it. The runtime keeps that order in a file of the profile.
/// </summary>
internal static class CodeProfile
{
    private const string FileName = "startup.jitprofile";

    /// <summary>How long after the start the order is kept: the home screen is up well before then.</summary>
    public static readonly TimeSpan RecordingTime = TimeSpan.FromSeconds(8);

    private static bool _isRecording;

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
            _isRecording = true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // It only saves time.
        }
    }

    /// <summary>Writes what was recorded, so that later starts do not compile the whole of a long game first.</summary>
    public static void Stop()
    {
        if (!_isRecording)
            return;

        _isRecording = false;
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
