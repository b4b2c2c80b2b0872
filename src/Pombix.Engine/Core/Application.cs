namespace Pombix.Engine;

/// <summary>The game's view of the program that it runs in.</summary>
public static class Application
{
    /// <summary>Raised for a link that arrives while the game runs.</summary>
    public static event Action<string> LinkOpened
    {
        add => Runtime.Current.LinkOpened += value;
        remove => Runtime.Current.LinkOpened -= value;
    }

    public static KeyValueStore Store => Platform.Store;
    public static TimeProvider Clock => Platform.Clock;
    public static SystemLanguage Language => Platform.Language;
    public static IClipboard Clipboard => Platform.Clipboard;
    public static IHaptics Haptics => Platform.Haptics;

    public static string ContentDirectory => Platform.ContentDirectory;

    public static string DataDirectory => Platform.DataDirectory;

    /// <summary>The last link that came before anybody listened, such as the program's argument.</summary>
    public static string? LaunchLink => Runtime.Current.UnheardLink;

    /// <summary>How many frames a second the host is asked to run.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Current.Clock.TargetFrameRate;
        set => Runtime.Current.Clock.TargetFrameRate = Math.Max(1, value);
    }

    private static Platform Platform => Runtime.Current.Platform;

    public static void OpenUrl(string url) => Platform.OpenUrl(url);

    /// <summary>Marks a task as an answer from outside; see <see cref="Runtime.IsReplyDue"/>.</summary>
    public static async Task<T> AwaitReply<T>(Task<T> reply)
    {
        // Due until it has been taken up here: a task counts as complete a moment before its continuation is posted.
        var probes = Runtime.Current.ReplyProbes;
        Func<bool> probe = () => true;
        probes.Add(probe);
        try
        {
            return await reply;
        }
        finally
        {
            probes.Remove(probe);
        }
    }

    /// <summary>Adds a lasting source of answers from outside; see <see cref="Runtime.IsReplyDue"/>.</summary>
    public static void WatchReplies(Func<bool> isDue) => Runtime.Current.ReplyProbes.Add(isDue);
}
