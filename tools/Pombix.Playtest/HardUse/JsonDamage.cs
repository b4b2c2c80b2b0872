/*
 * Damages JSON either as text or as a tree. Apply parses the text, lets Pick walk down to a random
 * node, and then repeats, removes or replaces that node. Text that is very short, does not parse
 * or offers no node to change is replaced whole or loses one character.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pombix.Playtest.HardUse;

/// <summary>Puts one fault into a JSON text.</summary>
public static class JsonDamage
{
    private static readonly string[] Numbers = ["-7", "-1", "0", "1", "99", "2147483647", "-2147483648", "1e30", "0.5"];

    /// <summary>
    /// Entries must be valid JSON literals, quotes included, because Apply parses the one it draws.
    /// </summary>
    private static readonly string[] Texts =
    [
        .. Numbers.Select(number => $"\"{number}\""),
        .. Mischief.Texts.Select(text => JsonSerializer.Serialize(text)),
        "\"\"", "\"12/31/9999 23:59:59\"", "\"01/01/0001 00:00:00\"",
    ];

    private static readonly string[] Anything =
        [.. Numbers, "null", "1e99", "true", "false", "\"x\"", "[]", "[null]", "{}", "[{}]"];

    public static string Apply(string json, Random random)
    {
        // Also keeps empty text away from the removal of a character below, which needs one to
        // remove.
        if (json.Length < 3)
            return random.Pick(Anything);
        if (random.OneIn(8) || Parse(json) is not { } root || Pick(root, random) is not { Parent: { } parent } victim)
            return random.OneIn(3) ? random.Pick(Anything) : json.Remove(random.Next(json.Length), 1);

        // A value of the right kind gets past the parser, and so much further into the game.
        var junk = JsonNode.Parse(random.Pick(victim.GetValueKind() switch
        {
            JsonValueKind.Number when !random.OneIn(3) => Numbers,
            JsonValueKind.String when !random.OneIn(3) => Texts,
            _ => Anything,
        }));
        // An array element that is not repeated, or a member that is not removed, ends up replaced
        // by the junk.
        if (parent is JsonArray array && random.OneIn(2))
            Repeat(victim, array, random.Pick(1, 3, 300));
        else if (parent is JsonObject members && random.OneIn(6))
            members.Remove(victim.GetPropertyName());
        else
            victim.ReplaceWith(junk);
        return root.ToJsonString();
    }

    private static JsonNode? Parse(string json)
    {
        try
        {
            // Refusing duplicate names here makes such a text fail as a JsonException, so it is
            // damaged as text.
            return JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Repeat(JsonNode item, JsonArray array, int times)
    {
        // A node can have only one parent, so each repeat has to be a clone.
        for (var i = 0; i < times; i++)
            array.Add(item.DeepClone());
    }

    /// <summary>
    /// Stops at each level with a chance of one in four, so a deep tree gives depth 1 in 1/4 of
    /// draws and depth 2 in 3/16. Null children are passed over, and a node without others is
    /// returned itself.
    /// </summary>
    private static JsonNode Pick(JsonNode parent, Random random)
    {
        var children = parent switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        if (children.OfType<JsonNode>().ToList() is not { Count: > 0 } nodes)
            return parent;

        var child = random.Pick(nodes);
        return random.OneIn(4) ? child : Pick(child, random);
    }
}
