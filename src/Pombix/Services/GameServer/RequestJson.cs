using System.Buffers;
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>A request body as the server expects it: keys in the order added, no white space, ASCII only.</summary>
internal sealed class RequestJson
{
    // What stands in a string as it is: printable ASCII but the quote and the backslash.
    private static readonly SearchValues<char> AsItIs = SearchValues.Create(
    [
        .. Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (char)code)
            .Where(character => character is not ('"' or '\\')),
    ]);

    // The members so far, after the opening brace, each quoted as it was added.
    private readonly StringBuilder _json = new StringBuilder(64).Append('{');

    public RequestJson Add(string key, string? value)
    {
        AddKey(key);
        if (value is null)
            _json.Append("null");
        else
            Quote(value, _json);
        return this;
    }

    public RequestJson Add(string key, int value)
    {
        AddKey(key);
        _json.Append(value.Digits());
        return this;
    }

    public RequestJson Add(string key, RequestJson value)
    {
        AddKey(key);
        _json.Append(value._json).Append('}');
        return this;
    }

    /// <summary>Adds an object of one member, as <c>Add(key, new RequestJson().Add(member, value))</c> would.</summary>
    public RequestJson Add(string key, string member, string value)
    {
        AddKey(key);
        _json.Append('{');
        Quote(member, _json);
        _json.Append(':');
        Quote(value, _json);
        _json.Append('}');
        return this;
    }

    public override string ToString()
    {
        var members = _json.Length;
        var text = _json.Append('}').ToString();
        _json.Length = members;
        return text;
    }

    private static void Quote(string text, StringBuilder quoted)
    {
        quoted.Append('"');

        // Keys, numbers in text and the seal's Base64 need no escape.
        if (!text.AsSpan().ContainsAnyExcept(AsItIs))
        {
            quoted.Append(text).Append('"');
            return;
        }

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

        quoted.Append('"');
    }

    private void AddKey(string key)
    {
        if (_json.Length > 1)
            _json.Append(',');
        Quote(key, _json);
        _json.Append(':');
    }
}
