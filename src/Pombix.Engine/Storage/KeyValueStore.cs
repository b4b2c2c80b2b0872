using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Unicode;
using Microsoft.Data.Sqlite;

namespace Pombix.Engine;

/// <summary>Texts and numbers by key, read from memory and written through to disk.</summary>
public sealed class KeyValueStore : IDisposable
{
    private readonly Dictionary<string, object> _values;
    private readonly Dictionary<string, int> _textRoom = [];
    private readonly HashSet<string> _unsaved = [];
    private StoreFile? _file;
    private bool _failing;
    private int _holds;
    private bool _isFlushDue;

    private KeyValueStore(StoreFile? file, Dictionary<string, object> values)
    {
        _file = file;
        _values = values;
    }

    /// <summary>Raised when writes start to fail, as on a full disk. The values are kept and saved later.</summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>Why the store started empty although it has a path, or null if all went well.</summary>
    public Exception? OpenFailure { get; private init; }

    internal StoreFile? File => _file;

    /// <summary>A store that forgets everything when the process ends.</summary>
    public static KeyValueStore InMemory() => new(null, []);

    /// <summary>
    /// Opens or creates a store. A file that is damaged, or would not keep what is written to it, is set aside, and
    /// what can still be read of it starts a fresh file; see <see cref="OpenFailure"/>.
    /// </summary>
    public static KeyValueStore Open(string path)
    {
        try
        {
            try
            {
                return new KeyValueStore(StoreFile.Open(path, out var values), values);
            }
            catch (Exception damage) when (StoreFile.IsDamage(damage))
            {
                var aside = StoreFile.SetAside(path);
                var salvaged = StoreFile.Salvage(aside);
                try
                {
                    return new KeyValueStore(StoreFile.Create(path, salvaged), salvaged)
                    {
                        OpenFailure = new IOException(
                            $"The store was damaged and is kept as {aside}; {salvaged.Count} values were read from it.",
                            damage),
                    };
                }
                catch (Exception error) when (IsOpenFault(error))
                {
                    // With no room for a fresh file, the damaged one goes back, so that the next start salvages it.
                    StoreFile.PutBack(aside, path);
                    return new KeyValueStore(null, salvaged)
                    {
                        OpenFailure = new IOException(
                            $"{path} is damaged and cannot be replaced now, so nothing will be saved.", error),
                    };
                }
            }
        }
        catch (Exception error) when (IsOpenFault(error))
        {
            // The file may be sound, so it is never written: defaults must not replace what could not be read.
            return new KeyValueStore(null, [])
            {
                OpenFailure = new IOException($"{path} cannot be opened, so nothing will be saved.", error),
            };
        }
    }

    /// <summary>The key's text, or the fallback if the key is missing or holds a number.</summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public string? GetString(string key, string? fallback = "") => _values.GetValueOrDefault(key) switch
    {
        string text => text,
        Utf8Text text => text.ToString(),
        _ => fallback,
    };

    public int GetInt(string key, int fallback = 0) =>
        _values.GetValueOrDefault(key) is long value ? (int)value : fallback;

    /// <summary>Stores a text; null counts as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void SetInt(string key, int value) => Set(key, (long)value);

    /// <summary>
    /// Stores a text given as UTF-8, as <see cref="SetString"/> would store its string, without making one. The store
    /// copies it into a buffer that it keeps for the key, so that writing a key over and over allocates nothing.
    /// </summary>
    /// <exception cref="ArgumentException">The bytes are not well-formed UTF-8.</exception>
    public void SetText(string key, ReadOnlySpan<byte> utf8)
    {
        if (!Utf8.IsValid(utf8))
            throw new ArgumentException("The text is not well-formed UTF-8.", nameof(utf8));

        if (_values.GetValueOrDefault(key) is not Utf8Text text)
        {
            _values[key] = text = new Utf8Text();
            if (_textRoom.Remove(key, out var room))
                text.MakeRoom(room);
            text.Set(utf8);
            _unsaved.Add(key);
        }
        else if (!text.Bytes.SequenceEqual(utf8))
        {
            text.Set(utf8);
            _unsaved.Add(key);
        }

        FlushWhenFree();
    }

    /// <summary>
    /// Makes room ahead under a key for texts of up to this many bytes, so that <see cref="SetText"/> writes them
    /// without allocating. What the key holds stays as it is; one that holds nothing yet gets its room with its first
    /// text, and one that holds a number is left.
    /// </summary>
    public void MakeRoomForText(string key, int bytes)
    {
        switch (_values.GetValueOrDefault(key))
        {
            case Utf8Text text:
                text.MakeRoom(bytes);
                break;
            case string value:
                var kept = new Utf8Text();
                kept.MakeRoom(Math.Max(bytes, Encoding.UTF8.GetByteCount(value)));
                kept.Set(Encoding.UTF8.GetBytes(value));
                _values[key] = kept;
                break;
            case null:
                _textRoom[key] = bytes;
                break;
        }
    }

    public void Dispose()
    {
        Flush();
        _file?.Dispose();
        _file = null;
    }

    /// <summary>
    /// Keeps writes back until the last <see cref="Release"/>, which saves all of them or, if killed, none. Holds nest,
    /// as when a frame hands the game a link.
    /// </summary>
    internal void Hold() => _holds++;

    internal void Release()
    {
        _holds--;
        if (_holds == 0 && _isFlushDue)
            Flush();
    }

    private static bool IsOpenFault(Exception error) =>
        error is SqliteException or IOException or UnauthorizedAccessException || StoreFile.IsDamage(error);

    private void Set(string key, object value)
    {
        if (!Equals(_values.GetValueOrDefault(key), value))
        {
            _values[key] = value;
            _unsaved.Add(key);
        }

        FlushWhenFree();
    }

    private void FlushWhenFree()
    {
        _isFlushDue = true;
        if (_holds == 0)
            Flush();
    }

    private void Flush()
    {
        _isFlushDue = false;
        if (_unsaved.Count == 0)
            return;

        try
        {
            _file?.Write(_unsaved, _values);
            _unsaved.Clear();
            _failing = false;
        }
        catch (SqliteException error)
        {
            if (_failing)
                return;
            _failing = true;
            WriteFailed?.Invoke(new IOException("Saving failed and will be tried again with the next write.", error));
        }
    }
}
