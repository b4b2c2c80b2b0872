namespace Game;

/// <summary>The game's languages. The names are also the column names of the translation table.</summary>
public enum LanguageName
{
    c_english,
    c_chs,
    c_cht,
    c_japanese,
    c_korean,
    c_thai,
    c_vietnamese,
    c_indonesia,
    c_spanish,
    c_portuguese,
    c_french,
    c_russian,
    c_german,
}
