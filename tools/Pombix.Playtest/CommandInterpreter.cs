/*
 * Runs the game from text commands and reports each outcome as an Answer. Execute splits a line
 * into verb and rest; Query handles the verbs that return a value and passes the others to Act,
 * which drives windows, progress and input. Pointer and key events go into the runtime's input
 * queue, and DeliverInput runs frames until it is drained, so they are consumed before the answer
 * is made. Exceptions reported through Log.Crashed collect in _errors, which each answer empties.
 */
using System.Globalization;

namespace Pombix.Playtest;

/// <summary>The whole game without a display, played by one-line commands. A process can hold one at a time.</summary>
public sealed class CommandInterpreter : IAsyncDisposable
{
    private const int MaxErrorsInAnswer = 20;
    /// <summary>
    /// The number of moves in a drag, with frames run before each one, so that the game sees a path
    /// and not a single leap.
    /// </summary>
    private const int DragFrames = 12;

    private readonly List<string> _errors = [];
    /// <summary>
    /// Set only when the options name no profile; DisposeAsync deletes this folder but leaves a
    /// given one alone.
    /// </summary>
    private readonly DirectoryInfo? _temporaryProfile;
    private readonly FrameRunner _frames;
    private readonly WindowDriver _windows;

    /// <summary>Loads the game. It runs no frame until a command asks for one.</summary>
    /// <exception cref="IOException">The profile is in use or cannot be made.</exception>
    public CommandInterpreter(PlaytestOptions options)
    {
        var folder = options.Profile ?? (_temporaryProfile = Directory.CreateTempSubdirectory("pombix-")).FullName;
        var profile = Profile.TryOwn(folder) ?? throw new IOException($"The profile {folder} is in use.");

        // Subscribed before the host is made, so that a crash reported while the game loads
        // appears in the first answer.
        Log.Crashed += OnCrashed;
        Host = new GameHost(profile, new HostOptions
        {
            Language = options.Language,
            Seed = options.Seed,
            LaunchLink = options.Link,
            Launch = address => Console.Error.WriteLine($"Would open {address.AbsoluteUri}"),
        });
        IsRealtime = options.Realtime;
        _frames = new FrameRunner(Host, options);
        _windows = new WindowDriver(_frames);
    }

    public GameHost Host { get; }

    public bool IsRealtime { get; }

    public bool HasQuit { get; private set; }

    private InputQueue Input => Host.Runtime.Input;

    public Answer Execute(string line)
    {
        // Held to the end of the method, since the list of shown windows is read after the command
        // as well.
        using var scope = Host.Runtime.Enter();
        // Split at the first space only, so that the rest keeps its inner and trailing spaces for
        // the type command.
        var words = line.TrimStart().Split(' ', 2);
        var (value, error) = ((object?)null, (string?)null);
        try
        {
            value = Query(words[0], words.ElementAtOrDefault(1) ?? "");
        }
        catch (CommandException refusal)
        {
            // A refusal only fills the answer's error. Any other exception is also logged as a
            // crash.
            error = refusal.Message;
        }
        catch (Exception exception)
        {
            error = exception.Message;
            Log.Crash(exception);
        }

        // Arguments are evaluated in order, so TakeErrors comes last and also catches what is
        // reported while the value is serialised or the windows are listed.
        return new Answer(error is null, Answer.ToValue(value), error, WindowDriver.Shown, TakeErrors());
    }

    /// <summary>Spends a moment without a command: a game in real time plays on, any other stands still.</summary>
    public void Idle()
    {
        if (IsRealtime)
            _frames.RunFrame();
    }

    public async ValueTask DisposeAsync()
    {
        // The host goes first: errors in its shutdown still reach the handler, and the temporary
        // folder is deleted only after the game has finished with it.
        await Host.DisposeAsync().ConfigureAwait(false);
        Log.Crashed -= OnCrashed;
        _temporaryProfile?.Delete(recursive: true);
    }

    /// <summary>
    /// Parsing is culture-invariant, so the decimal sign is a point everywhere. Infinity and NaN
    /// parse as floats but are refused here.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new CommandException($"'{text}' is not a number.");

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    private static void Shoot(string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllBytes(file, Screen.CapturePng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be written is the caller's problem, so it becomes a refusal and
            // is not logged as a crash.
            throw new CommandException(error.Message);
        }
    }

    private object? Query(string verb, string rest)
    {
        // The verbs without arguments match only an empty rest; "pieces 3" falls through to Act,
        // which refuses it.
        switch (verb, rest.Trim())
        {
            case ("text", [_, ..] name):
                return Finder.TextOf(name);
            case ("mirror", ""):
                return BoardPiece.Mirrored();
            case ("buttons" or "glance", ""):
                return Finder.Buttons(atAGlance: verb == "glance");
            case ("pieces", ""):
                return BoardPiece.All();
            case ("progress", ""):
                return Progress.Read();
            default:
                Act(verb, rest);
                return null;
        }
    }

    private void Act(string verb, string rest)
    {
        // The patterns fix the number of words, so a missing or surplus argument ends in the
        // default case. Cases with [_, ..] need at least one word but use the whole rest, which
        // lets a name or file contain spaces.
        switch (verb, rest.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ("wait", [var seconds]):
                // The condition is never met, so the frames run for the full time.
                _frames.RunUntil(() => false, Number(seconds));
                break;
            case ("until", [var window]):
                _windows.Await(window, WindowDriver.DefaultSeconds);
                break;
            case ("until", [var window, var seconds]):
                _windows.Await(window, Number(seconds));
                break;
            case ("see", [var name, var seconds]):
                if (!_frames.RunUntil(() => Finder.IsShown(name), Number(seconds)))
                    throw new CommandException($"'{name}' was not shown in time.");
                break;
            case ("open", [var window]):
                _windows.Open(window);
                break;
            case ("tap", [_, ..]):
                Tap(Finder.PointOf(rest.Trim()));
                break;
            case ("tapat", [var x, var y]):
                Tap(Point(x, y));
                break;
            case ("drag", [var x1, var y1, var x2, var y2]):
                Drag(Point(x1, y1), Point(x2, y2));
                break;
            case ("press", [var x, var y]):
                Input.PressPointer(Point(x, y));
                DeliverInput();
                break;
            case ("release", [var x, var y]):
                Input.ReleasePointer(Point(x, y));
                DeliverInput();
                break;
            case ("wheel", [var notches]):
                Input.TurnWheel(Number(notches));
                DeliverInput();
                break;
            // An unknown key name fails the guard and is refused by the default case.
            case ("key", [var name]) when Enum.TryParse<Key>(name, out var key):
                Strike(key);
                break;
            case ("give", [var gold]):
                // The cast drops the fraction: 2.9 gives 2.
                Progress.Give((int)Number(gold));
                break;
            case ("put", [var level, var x, var y]):
                new BoardPiece((int)Number(level), Number(x), Number(y)).Put();
                break;
            case ("clock", [var seconds]):
                Game.PXPunMgr.BASETIME_PLAYGAME = (int)Number(seconds);
                break;
            // Takes the rest untrimmed, because spaces are part of the text to be typed.
            case ("type", _):
                Type(rest);
                break;
            case ("shot", [_, ..]):
                Shoot(rest.Trim());
                break;
            case ("background" or "foreground", []):
                Host.Runtime.SetBackground(verb == "background");
                break;
            case ("link", [_, ..]):
                Host.OpenLink(rest.Trim());
                break;
            case ("quit", []):
                // Here rather than on disposal, so that the answer still carries what goes wrong in saving.
                Host.Runtime.SetBackground(true);
                HasQuit = true;
                break;
            default:
                throw new CommandException($"'{verb} {rest}' is not a command, or has the wrong arguments.");
        }
    }

    private void Tap(Vector2 point)
    {
        // Press and release are both queued before any frame runs.
        Input.PressPointer(point);
        Input.ReleasePointer(point);
        DeliverInput();
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Input.PressPointer(from);
        for (var step = 1; step <= DragFrames; step++)
        {
            // Delivering before each move lets the press arrive first. Dragging from x 0 to 120
            // moves to 10, 20 and so on; the twelfth move lands on the target and is delivered
            // together with the release.
            DeliverInput();
            Input.MovePointer(Vector2.Lerp(from, to, (float)step / DragFrames));
        }

        Input.ReleasePointer(to);
        DeliverInput();
    }

    private void Type(string text)
    {
        if (Input.TextArea is null)
            throw new CommandException("No text field has the focus.");

        Input.Send(new KeyEvent(Text: text));
        DeliverInput();
    }

    /// <summary>A letter key means something only together with Control, so it is struck with it.</summary>
    private void Strike(Key key)
    {
        Input.SetKey(key, isDown: true);
        // The comparison relies on the order of the Key enum: Key.A and all keys after it are sent
        // with Command.
        Input.Send(new KeyEvent(key) { Command = key >= Key.A });
        DeliverInput();
        // Released only after delivery, so that the frames which handle the event still see the
        // key held down.
        Input.SetKey(key, isDown: false);
    }

    private void DeliverInput()
    {
        // Runs no frame if nothing is queued, and as many as it takes otherwise.
        while (!Input.IsDrained)
            _frames.RunFrame();
    }

    private void OnCrashed(Exception exception)
    {
        var text = exception.ToString();
        lock (_errors)
        {
            // A callback that fails in each frame would flood the answer, so repeats are dropped,
            // and so is anything beyond 20 until the next answer clears the list.
            if (_errors.Count < MaxErrorsInAnswer && !_errors.Contains(text))
                _errors.Add(text);
        }
    }

    private string[] TakeErrors()
    {
        lock (_errors)
        {
            // Copied before the clearing, since the answer keeps the array while the list is
            // filled again.
            string[] errors = [.. _errors];
            _errors.Clear();
            return errors;
        }
    }
}
