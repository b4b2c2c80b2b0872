using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Pombix.Host;

/// <summary>Where a second start leaves its link for the game that owns the profile.</summary>
/// <remarks>A file needs no listener to be up yet, and only who may write to the profile can leave one.</remarks>
public sealed class Inbox : IDisposable
{
    private const int MaxLinkLength = 8192;
    private const int MaxWaiting = 16;
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan MaxAge = TimeSpan.FromMinutes(1);

    private readonly ConcurrentQueue<string> _links = new();
    private readonly string _path;
    private readonly Timer _timer;

    public Inbox(Profile profile)
    {
        _path = PathIn(profile.Folder);
        _timer = new Timer(_ => Collect(), null, TimeSpan.Zero, PollInterval);
    }

    /// <summary>Tells a profile's owner of a second start. A newer message replaces one that is still unread.</summary>
    public static void Post(string profileFolder, string? link)
    {
        var path = PathIn(profileFolder);
        var draft = $"{path}.{Environment.ProcessId}";
        File.WriteAllText(draft, link?.Length <= MaxLinkLength ? link : "");
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Takes the link of the next second start, which is empty if that start had none.</summary>
    public bool TryTake([NotNullWhen(true)] out string? link) => _links.TryDequeue(out link);

    public void Dispose() => _timer.Dispose();

    private static string PathIn(string profileFolder) => Path.Combine(profileFolder, "inbox");

    private void Collect()
    {
        if (_links.Count >= MaxWaiting || !File.Exists(_path))
            return;

        try
        {
            lock (_links)
            {
                // Renamed first, so that a message posted meanwhile is not deleted unread.
                var taken = new FileInfo(_path);
                taken.MoveTo(_path + ".taken", overwrite: true);
                if (DateTime.UtcNow - taken.LastWriteTimeUtc < MaxAge && taken.Length <= MaxLinkLength * 3)
                    _links.Enqueue(File.ReadAllText(taken.FullName));
                taken.Delete();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The sender may still hold the file; the next poll tries again.
        }
    }
}
