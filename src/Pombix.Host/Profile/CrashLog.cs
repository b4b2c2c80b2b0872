namespace Pombix.Host;

/// <summary>A text file of exceptions, bounded in size.</summary>
public sealed class CrashLog(string path, int maxBytes = 256 * 1024)
{
    private const int MaxEntryLength = 16 * 1024;

    private readonly BoundedFile _file = new(path, maxBytes);
    private readonly Lock _gate = new();
    private string? _previous;
    private long _repeats;

    /// <summary>Appends an exception, from any thread. Never throws.</summary>
    public void Write(Exception exception)
    {
        var text = exception.ToString();
        text = text[..Math.Min(text.Length, MaxEntryLength)];

        lock (_gate)
        {
            // A fault in an update recurs every frame, and must not push its own cause out of the log.
            _repeats = text == _previous ? _repeats + 1 : 1;
            _previous = text;
            if (_repeats == 1)
                Append(text);
            else if (long.IsPow2(_repeats))
                Append($"The same, {_repeats} times so far.");
        }
    }

    private void Append(string text)
    {
        // On a full disk the console is the only place left.
        if (!_file.TryAppend($"{DateTime.UtcNow:u} {text}"))
            Console.Error.WriteLine(text);
    }
}
