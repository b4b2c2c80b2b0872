/*
 * Keeps one dictionary of texts per language name and answers lookups from the current language's
 * only. Loading the table fills them through AddLanguage and then calls CheckSystemLanguage, which
 * picks the language and, through ChangeLanguage, the font variant. The state is static, so a
 * language change affects every later lookup.
 */
using System.Globalization;

namespace Game;

/// <summary>Gives the text of a key in the language of the system.</summary>
public static class LocalizationMgr
{
    private static readonly Dictionary<string, Dictionary<string, string>> m_AllLanguage = [];
    private static string currentLanguageName = nameof(LanguageName.c_english);

    /// <summary>Asks the visible texts to look their keys up again.</summary>
    public static Action? OnLocalLize { get; set; }

    /// <summary>
    /// Null until CheckSystemLanguage has run. ChangeLanguage leaves it alone, so it can differ
    /// from the language in use.
    /// </summary>
    public static SystemLanguage? currentSysLanguage { get; private set; }

    /// <summary>Registers a text; the first one for a key holds.</summary>
    public static void AddLanguage(string LanguageType, string key, string value)
    {
        if (!m_AllLanguage.TryGetValue(LanguageType, out var texts))
        {
            m_AllLanguage[LanguageType] = texts = [];
            VorelDebug.Log("获取配置表语言类型" + LanguageType);
        }

        // Because an existing key is kept, loading the table again replaces no text unless Clear
        // runs first.
        texts.TryAdd(key, value);
    }

    /// <summary>The key's text, or the key itself when the current language lacks it.</summary>
    public static string GetString(string key)
    {
        // A language without a dictionary and a key without a text both end in null here, so both
        // fall through to the key. English is not tried as a substitute.
        if (m_AllLanguage.GetValueOrDefault(currentLanguageName)?.GetValueOrDefault(key) is { } text)
            return text;

        VorelDebug.Log(key + " 当前语言没有配置", VorelDebug.Red);
        return key;
    }

    /// <summary>
    /// A system language without an arm of its own falls back to English.
    /// </summary>
    public static void CheckSystemLanguage()
    {
        var system = Application.Language;
        VorelDebug.Log($"检测到当前的系统语言是{system}");
        ChangeLanguage(system switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => LanguageName.c_chs,
            SystemLanguage.ChineseTraditional => LanguageName.c_cht,
            SystemLanguage.Japanese => LanguageName.c_japanese,
            SystemLanguage.Korean => LanguageName.c_korean,
            SystemLanguage.Thai => LanguageName.c_thai,
            SystemLanguage.Vietnamese => LanguageName.c_vietnamese,
            SystemLanguage.Indonesian => LanguageName.c_indonesia,
            SystemLanguage.Spanish => LanguageName.c_spanish,
            SystemLanguage.Portuguese => LanguageName.c_portuguese,
            SystemLanguage.French => LanguageName.c_french,
            SystemLanguage.Russian => LanguageName.c_russian,
            SystemLanguage.German => LanguageName.c_german,
            _ => LanguageName.c_english,
        });
        currentSysLanguage = system;
    }

    /// <summary>
    /// Switches the lookups and the font language but does not invoke OnLocalLize, so texts already
    /// on screen are not told of the change.
    /// </summary>
    public static void ChangeLanguage(LanguageName name)
    {
        currentLanguageName = name.ToString();

        // These languages share characters but draw them differently.
        Fonts.Language = name switch
        {
            LanguageName.c_chs => "zh-CN",
            LanguageName.c_cht => "zh-TW",
            LanguageName.c_japanese => "ja",
            LanguageName.c_korean => "ko",
            _ => "en",
        };
    }

    public static string GetCurrentLanguageName() => currentLanguageName;

    /// <summary>
    /// The name only ever comes from a LanguageName value, so it parses back to that value.
    /// </summary>
    public static LanguageName GetCurrentLanguageType() => Enum.Parse<LanguageName>(currentLanguageName);

    public static bool IsJapanese() => currentLanguageName == nameof(LanguageName.c_japanese);

    public static bool IsKorea() => currentLanguageName == nameof(LanguageName.c_korean);

    public static bool IsInit() => m_AllLanguage.Count > 0;

    /// <summary>
    /// Drops the texts but keeps the chosen language; until texts are registered again, GetString
    /// returns its keys.
    /// </summary>
    public static void Clear() => m_AllLanguage.Clear();

    /// <summary>Adds, in every language, the text of one key formatted with a value under another key.</summary>
    public static void DynamicAddKeyToAllLauguage(string originalKey, string targetKey, string targetvalue)
    {
        // The try sits inside the loop, so a language that lacks the original key is logged and
        // the remaining ones still get their text.
        foreach (var language in Enum.GetNames<LanguageName>())
        {
            try
            {
                // Throws when no text was registered for this language, which the catch below
                // handles like a missing original key. Otherwise an original "Level {0}" with the
                // value "5" is stored as "Level 5". A target key that exists already keeps its old
                // text, even if the value differs.
                var texts = m_AllLanguage[language];
                if (texts.ContainsKey(targetKey))
                    VorelDebug.Log("动态添加多语言:重复添加了语言key值-->key:" + targetKey);
                else
                    texts[targetKey] = string.Format(CultureInfo.InvariantCulture, texts[originalKey], targetvalue);
            }
            catch (Exception error) when (error is KeyNotFoundException or FormatException)
            {
                VorelDebug.LogError(
                    $"动态添加多语言出错originalKey: {originalKey},targetKey:{targetKey},targetvalue:{targetvalue}");
            }
        }
    }
}
