using System.Buffers;
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>A request body as the server expects it: keys in the order added, no white space, ASCII only.</summary>
internal sealed class RequestJson
{
    // What stands in a string as it is: printable ASCII but the quote and the backslash.
    private static readonly SearchValues<char> AsItIs =
        SearchValues.Create(" !#$%&'()*+,-./0123456789:;<=>?@" + "ABCDEFGHIJKLMNOPQRSTUVWXYZ[]^_`abcdefghijklmnopqrstuvwxyz{|}~");

    private readonly List<string> _members = [];

    public RequestJson Add(string key, string? value) => AddRaw(key, value is null ? "null" : Quote(value));

    public RequestJson Add(string key, int value) => AddRaw(key, value.Digits());

    public RequestJson Add(string key, RequestJson value) => AddRaw(key, value.ToString());

    public override string ToString() => $"{{{string.Join(',', _members)}}}";

    private static string Quote(string text)
    {
        // Keys, numbers in text and the seal's Base64 need no escape.
        if (!text.AsSpan().ContainsAnyExcept(AsItIs))
            return string.Concat("\"", text, "\"");

        var quoted = new StringBuilder(text.Length + 8).Append('"');
        foreach (var character in text)
        {
            _ = character switch
            {
                '"' or '\\' => quoted.Append('\\').Append(character),
                '\b' => quoted.Append("\\b"),
                '\t' => quoted.Append("\\t"),
                '\n' => quoted.Append("\\n"),
                '\f' => quoted.Append("\\f"),
                '\r' => quoted.Append("\\r"),
                < ' ' or > '~' => quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:X4}"),
                _ => quoted.Append(character),
            };
        }

        return quoted.Append('"').ToString();
    }

    private RequestJson AddRaw(string key, string json)
    {
        _members.Add($"{Quote(key)}:{json}");
        return this;
    }
}
