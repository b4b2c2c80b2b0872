using System.Text.Json;

namespace cfg;

/// <summary>Maps the interface skins of older saves to today's skins.</summary>
public sealed class LubanSkin_UIIDFix_Config(JsonElement json)
    : MapTable<Skin_UIIDFix>(json, row => new Skin_UIIDFix(row), fix => fix.SkinUIID);
