/*
 * Holds one translation row and decodes it from the binary table. Table passes Read to ReadRow,
 * which limits the loop to one row, and ExcelDataMgr then calls TextIn once per language to
 * register the texts under ID.
 */
namespace table;

/// <summary>One localization key with its text in every language.</summary>
public sealed class languageDefine
{
    public string ID = "";
    public string c_english = "";
    public string c_chs = "";
    public string c_cht = "";
    public string c_japanese = "";
    public string c_korean = "";
    public string c_portuguese = "";
    public string c_russian = "";
    public string c_spanish = "";
    public string c_thai = "";
    public string c_vietnamese = "";
    public string c_indonesia = "";
    public string c_french = "";
    public string c_german = "";

    /// <summary>
    /// Languages are matched by name because the enum's order differs from the column order: c_thai
    /// has enum value 5 but column index 9, while column 5 holds Korean. A new language needs a
    /// field, an arm here and a case in Read, or registering the first row throws.
    /// </summary>
    public string TextIn(LanguageName language) => language switch
    {
        LanguageName.c_english => c_english,
        LanguageName.c_chs => c_chs,
        LanguageName.c_cht => c_cht,
        LanguageName.c_japanese => c_japanese,
        LanguageName.c_korean => c_korean,
        LanguageName.c_thai => c_thai,
        LanguageName.c_vietnamese => c_vietnamese,
        LanguageName.c_indonesia => c_indonesia,
        LanguageName.c_spanish => c_spanish,
        LanguageName.c_portuguese => c_portuguese,
        LanguageName.c_french => c_french,
        LanguageName.c_russian => c_russian,
        LanguageName.c_german => c_german,
        _ => throw new ArgumentOutOfRangeException(nameof(language)),
    };

    internal static languageDefine Read(TableReader reader)
    {
        var row = new languageDefine();
        // Ends when fewer than four bytes of the row remain, too few for another tag.
        while (reader.TryReadTag(out var tag))
        {
            // Each tag combines the string type with the column index, so c_russian is 6 * 65536 +
            // 7 = 393223. Columns may come in any order, and a repeated one overwrites the earlier
            // text.
            switch (tag)
            {
                case TableLayout.String | 0: row.ID = reader.ReadString(); break;
                case TableLayout.String | 1: row.c_english = reader.ReadString(); break;
                case TableLayout.String | 2: row.c_chs = reader.ReadString(); break;
                case TableLayout.String | 3: row.c_cht = reader.ReadString(); break;
                case TableLayout.String | 4: row.c_japanese = reader.ReadString(); break;
                case TableLayout.String | 5: row.c_korean = reader.ReadString(); break;
                case TableLayout.String | 6: row.c_portuguese = reader.ReadString(); break;
                case TableLayout.String | 7: row.c_russian = reader.ReadString(); break;
                case TableLayout.String | 8: row.c_spanish = reader.ReadString(); break;
                case TableLayout.String | 9: row.c_thai = reader.ReadString(); break;
                case TableLayout.String | 10: row.c_vietnamese = reader.ReadString(); break;
                case TableLayout.String | 11: row.c_indonesia = reader.ReadString(); break;
                case TableLayout.String | 12: row.c_french = reader.ReadString(); break;
                case TableLayout.String | 13: row.c_german = reader.ReadString(); break;
            }
        }

        return row;
    }
}
