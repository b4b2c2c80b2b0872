using Pombix.Engine;

namespace Pombix.Host;

/// <summary>Reads the system's locale as one of the engine's languages.</summary>
public static class Languages
{
    /// <summary>Understands both "zh-Hant-HK" and "zh_TW.UTF-8".</summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        var parts = (locale ?? "").ToLowerInvariant().Split('-', '_', '.', '@');
        return parts[0] switch
        {
            "zh" => Chinese(parts),
            "de" => SystemLanguage.German,
            "en" or "c" or "posix" or "" => SystemLanguage.English,
            "es" => SystemLanguage.Spanish,
            "fr" => SystemLanguage.French,
            "id" or "in" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }

    // The script, where there is one, stands before the region and outranks it.
    private static SystemLanguage Chinese(string[] parts) => parts.ElementAtOrDefault(1) switch
    {
        "hant" or "tw" or "hk" or "mo" => SystemLanguage.ChineseTraditional,
        "hans" or "cn" or "sg" => SystemLanguage.ChineseSimplified,
        _ => SystemLanguage.Chinese,
    };
}
