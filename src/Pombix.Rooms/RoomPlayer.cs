using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Pombix.Rooms.Protocol;

namespace Pombix.Rooms;

/// <summary>A player's name and properties: the local player's, or those of the other one in the room.</summary>
/// <remarks>They travel with the request to create or join a room, so set them before that.</remarks>
public sealed class RoomPlayer
{
    private const int MaxNicknameLength = 32;
    private const int MaxPropertyBytes = 2048;

    private Dictionary<string, object?> _properties = [];

    private RoomPlayer()
    {
    }

    public bool IsLocal { get; private init; }

    /// <summary>Whether this player is the master of a room: its creator, or the one who is left in it.</summary>
    public bool IsMaster { get; internal set; }

    /// <summary>The name to show, cut to 32 characters on one line and free of control characters.</summary>
    public string Nickname { get; set => field = Tidy(value); } = "";

    internal int Number { get; set; }

    /// <summary>Reads a property. False when it is missing or, as a peer's may be, of another type.</summary>
    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        var found = _properties.GetValueOrDefault(key);
        value = found is T typed ? typed : default;
        return found is T;
    }

    /// <summary>Adds or replaces properties of the local player. They outlast rooms and connections.</summary>
    /// <param name="properties">Each value a bool, int, float, string or byte array.</param>
    /// <returns>False, with nothing changed, for another player or when they would exceed 2 KB in all.</returns>
    public bool SetProperties(IReadOnlyDictionary<string, object?> properties)
    {
        var merged = new Dictionary<string, object?>(_properties);
        foreach (var (key, value) in properties)
            merged[key] = value;
        if (!IsLocal || Wire.Encode(merged).Length > MaxPropertyBytes)
            return false;

        _properties = merged;
        return true;
    }

    public override string ToString() => Nickname;

    internal static RoomPlayer Local() => new() { IsLocal = true };

    /// <summary>A player whose profile cannot be read is still a player, only without name or properties.</summary>
    internal static RoomPlayer Remote(Member member)
    {
        var profile = Wire.Decode<Profile>(member.Profile);
        return new RoomPlayer
        {
            Number = member.Number,
            Nickname = profile?.Nickname ?? "",
            _properties = profile?.Properties ?? [],
        };
    }

    internal byte[] EncodeProfile() => Wire.Encode(new Profile(Nickname, _properties));

    private static string Tidy(string name) =>
        string.Concat(name.EnumerateRunes().Where(IsPrintable).Take(MaxNicknameLength));

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control
        or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
}
