using System.Globalization;
using System.Text.RegularExpressions;

namespace Pombix.ContentBuild.Sound;

/// <summary>Reads the text of a score.</summary>
/// <remarks>
/// One statement a line; a line that starts with <c>#</c> is a comment.
/// <code>
/// tempo 100                     beats a minute; 60 unless given, so that a beat is a second
/// peak -6                       the loudest sample, in dB
/// loop 128                      beats in one round; what rings past the end is folded onto the start
/// voice bell decay=0.4 partials=1:1,3:0.2        the settings are the properties of Voice
/// bell  C5:1 E5 -:0.5 F4+A4+C5:1.5 |             notes, going on where the voice's last line ended
/// </code>
/// A note is a pitch, several joined by <c>+</c>, or the rest <c>-</c>, with its length in beats after a colon.
/// Without a length it is as long as the one before. A bar line must fall on a multiple of four beats.
/// </remarks>
internal sealed partial class ScoreParser
{
    private const int BeatsPerBar = 4;

    private readonly OrderedDictionary<string, Staff> _staves = [];
    private double _secondsPerBeat = 1;
    private double _peak = -6;
    private double? _loopBeats;

    /// <exception cref="InvalidDataException">The text is no score; the message names the line.</exception>
    public static Score Parse(string text)
    {
        var parser = new ScoreParser();
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                    parser.ReadStatement(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception error) when (error is InvalidDataException or FormatException)
            {
                throw new InvalidDataException($"Line {index + 1}: {error.Message}", error);
            }
        }

        return parser.Finish();
    }

    private void ReadStatement(string[] words)
    {
        switch (words)
        {
            case ["tempo", var tempo]:
                _secondsPerBeat = 60 / Positive(tempo);
                break;
            case ["peak", var peak]:
                _peak = Number(peak) is < 0 and var level
                    ? level
                    : throw new InvalidDataException("The peak would clip.");
                break;
            case ["loop", var beats]:
                _loopBeats = Positive(beats);
                break;
            case ["voice", var name, .. var settings]:
                if (!_staves.TryAdd(name, new Staff(ReadVoice(settings))))
                    throw new InvalidDataException($"The voice '{name}' is declared twice.");
                break;
            case [var name, .. var tokens] when _staves.TryGetValue(name, out var staff):
                foreach (var token in tokens)
                    ReadNote(staff, token);
                break;
            default:
                throw new InvalidDataException($"'{words[0]}' is neither a statement nor a declared voice.");
        }
    }

    private static Voice ReadVoice(string[] settings)
    {
        var voice = new Voice();
        foreach (var setting in settings)
        {
            switch (setting.Split('='))
            {
                case ["partials", var value]: voice.Partials = [.. value.Split(',').Select(ReadPartial)]; break;
                case ["gain", var value]: voice.Gain = Positive(value); break;
                case ["pan", var value]: voice.Pan = Number(value); break;
                case ["attack", var value]: voice.Attack = Positive(value); break;
                case ["decay", var value]: voice.Decay = Positive(value); break;
                case ["release", var value]: voice.Release = Positive(value); break;
                case ["bend", var value]: voice.Bend = Number(value); break;
                case ["glide", var value]: voice.Glide = Positive(value); break;
                case ["room", var value]: voice.Room = Number(value); break;
                default: throw new InvalidDataException($"'{setting}' is no setting of a voice.");
            }
        }

        return voice;
    }

    private static (double, double) ReadPartial(string text) => text.Split(':') is [var ratio, var strength]
        ? (Positive(ratio), Positive(strength))
        : throw new InvalidDataException($"'{text}' is no partial; write ratio:strength.");

    private void ReadNote(Staff staff, string token)
    {
        if (token == "|")
        {
            if (Math.Abs(Math.IEEERemainder(staff.Beat, BeatsPerBar)) > 1e-6)
                throw new InvalidDataException($"Bar {(int)(staff.Beat / BeatsPerBar) + 1} is incomplete.");
            return;
        }

        var fields = token.Split(':', 2);
        if (fields is [_, var length])
            staff.NoteBeats = Positive(length);

        var (start, seconds) = (staff.Beat * _secondsPerBeat, staff.NoteBeats * _secondsPerBeat);
        foreach (var name in fields[0] == "-" ? [] : fields[0].Split('+'))
            staff.Voice.Notes.Add(new Note(start, seconds, Pitch(name)));
        staff.Beat += staff.NoteBeats;
    }

    private Score Finish()
    {
        if (_staves.Values.All(staff => staff.Voice.Notes.Count == 0))
            throw new InvalidDataException("The score has no notes.");

        foreach (var (name, staff) in _staves)
        {
            if (_loopBeats is { } beats && Math.Abs(staff.Beat - beats) > 1e-6)
                throw new InvalidDataException($"The voice '{name}' is not as long as the loop.");
        }

        return new Score([.. _staves.Values.Select(staff => staff.Voice)], _peak, _loopBeats * _secondsPerBeat);
    }

    private static double Pitch(string name)
    {
        if (!PitchName().IsMatch(name))
            throw new InvalidDataException($"'{name}' is no pitch.");

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var aboveC0 = 12 * (name[^1] - '0') + "C.D.EF.G.A.B".IndexOf(name[0], StringComparison.Ordinal) + accidental;
        return 440 * Math.Pow(2, (aboveC0 - 57) / 12.0);
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static double Positive(string text) =>
        Number(text) is > 0 and var value ? value : throw new InvalidDataException($"'{text}' must be above zero.");

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex PitchName();

    /// <summary>Where the reading of one voice stands.</summary>
    private sealed class Staff(Voice voice)
    {
        public Voice Voice => voice;

        public double Beat { get; set; }

        public double NoteBeats { get; set; } = 1;
    }
}
