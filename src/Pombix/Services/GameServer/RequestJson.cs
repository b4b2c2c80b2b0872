using System.Text;

namespace Game;

/// <summary>A request body as the server expects it: keys in the order added, no white space, ASCII only.</summary>
internal sealed class RequestJson
{
    private readonly List<string> _members = [];

    public RequestJson Add(string key, string? value) => AddRaw(key, value is null ? "null" : Quote(value));

    public RequestJson Add(string key, int value) => AddRaw(key, value.Digits());

    public RequestJson Add(string key, RequestJson value) => AddRaw(key, value.ToString());

    public override string ToString() => $"{{{string.Join(',', _members)}}}";

    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var character in text)
        {
            quoted.Append(character switch
            {
                '"' or '\\' => $"\\{character}",
                '\b' => "\\b",
                '\t' => "\\t",
                '\n' => "\\n",
                '\f' => "\\f",
                '\r' => "\\r",
                < ' ' or > '~' => $"\\u{(int)character:X4}",
                _ => character.ToString(),
            });
        }

        return quoted.Append('"').ToString();
    }

    private RequestJson AddRaw(string key, string json)
    {
        _members.Add($"{Quote(key)}:{json}");
        return this;
    }
}
