using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Game;

namespace Pombix.Host;

/// <summary>Events as JSON lines in a bounded file. One that cannot be written is dropped.</summary>
internal sealed class EventFile(string path, int maxBytes = 512 * 1024)
{
    private static readonly JsonWriterOptions Readable =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly BoundedFile _file = new(path, maxBytes);

    // Kept for the next event: each line is written into the same buffer by the same writer.
    private readonly ArrayBufferWriter<byte> _line = new();
    private Utf8JsonWriter? _json;

    public bool Exists => _file.Exists;

    public void Write(string name, params IReadOnlyList<EventParameter> parameters)
    {
        lock (_line)
        {
            _line.ResetWrittenCount();
            var json = _json ??= new Utf8JsonWriter(_line, Readable);
            json.Reset(_line);
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow);
            json.WriteString("event", name);
            if (parameters.Count > 0)
            {
                json.WriteStartObject("parameters");
                foreach (var parameter in parameters)
                    Write(json, parameter);
                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.Flush();
            _line.Write(BoundedFile.LineEnd);
            _file.TryAppend(_line.WrittenSpan);
        }
    }

    private static void Write(Utf8JsonWriter json, EventParameter parameter)
    {
        json.WritePropertyName(parameter.Name);
        switch (parameter.Value)
        {
            case long number:
                json.WriteNumberValue(number);
                break;
            case double number when double.IsInteger(number):
                // With its point, or it would be read back as an integer.
                json.WriteRawValue(number.ToString("F1", CultureInfo.InvariantCulture));
                break;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            default:
                json.WriteStringValue(parameter.Value as string);
                break;
        }
    }
}
