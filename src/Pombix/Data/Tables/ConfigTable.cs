/*
 * Passes translation and reference resolving on to each record of a table; a subclass only has to
 * supply its rows through Records.
 */
namespace cfg;

/// <summary>One file of catalogue data.</summary>
public abstract class ConfigTable
{
    private protected abstract IEnumerable<TableRecord> Records { get; }

    public void TranslateText(Func<string, string, string> translator)
    {
        foreach (var record in Records)
            record.TranslateText(translator);
    }

    internal void Resolve(Tables tables)
    {
        foreach (var record in Records)
            record.Resolve(tables);
    }
}
