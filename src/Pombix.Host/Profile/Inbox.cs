using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Pombix.Host;

/// <summary>Where a second start leaves its link for the game that owns the profile.</summary>
/// <remarks>
/// A file needs no listener to be up yet, and only who may write to the profile can leave one. It is looked for by
/// whoever takes from the inbox, the frame, at most every <see cref="PollInterval"/>: a timer of its own woke a thread
/// for it five times a second.
/// </remarks>
public sealed class Inbox
{
    private const int MaxLinkLength = 8192;
    private const int MaxWaiting = 16;
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan MaxAge = TimeSpan.FromMinutes(1);

    private readonly Queue<string> _links = new();
    private readonly string _path;
    private long? _lookedAt;

    public Inbox(Profile profile) => _path = PathIn(profile.Folder);

    /// <summary>Tells a profile's owner of a second start. A newer message replaces one that is still unread.</summary>
    public static void Post(string profileFolder, string? link)
    {
        var path = PathIn(profileFolder);
        var draft = $"{path}.{Environment.ProcessId}";
        File.WriteAllText(draft, link?.Length <= MaxLinkLength ? link : "");
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Takes the link of the next second start, which is empty if that start had none.</summary>
    public bool TryTake([NotNullWhen(true)] out string? link)
    {
        lock (_links)
        {
            if (_lookedAt is not { } last || Stopwatch.GetElapsedTime(last) >= PollInterval)
            {
                _lookedAt = Stopwatch.GetTimestamp();
                Collect();
            }

            return _links.TryDequeue(out link);
        }
    }

    private static string PathIn(string profileFolder) => Path.Combine(profileFolder, "inbox");

    private void Collect()
    {
        if (_links.Count >= MaxWaiting || !File.Exists(_path))
            return;

        try
        {
            // Renamed first, so that a message posted meanwhile is not deleted unread.
            var taken = new FileInfo(_path);
            taken.MoveTo(_path + ".taken", overwrite: true);
            if (DateTime.UtcNow - taken.LastWriteTimeUtc < MaxAge && taken.Length <= MaxLinkLength * 3)
                _links.Enqueue(File.ReadAllText(taken.FullName));
            taken.Delete();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The sender may still hold the file; the next poll tries again.
        }
    }
}
