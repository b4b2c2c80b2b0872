using System.Text.Json;

namespace cfg;

/// <summary>The emoji catalogue.</summary>
public sealed class LubanPXEmojiConfig(JsonElement json)
    : MapTable<PXEmojiData>(json, row => new PXEmojiData(row), emoji => emoji.ID);
