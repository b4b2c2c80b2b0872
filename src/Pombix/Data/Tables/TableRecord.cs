using System.Globalization;

namespace cfg;

/// <summary>A read-only row of a table, or a part of one.</summary>
public abstract class TableRecord
{
    /// <summary>A number that stands for the record's class, the same in every build.</summary>
    public int GetTypeId() => GetType().FullName!.Aggregate(0, (hash, letter) => unchecked(hash * 31 + letter));

    /// <summary>Does nothing: records hold keys, which are looked up when they are shown.</summary>
    public void TranslateText(Func<string, string, string> translator)
    {
    }

    public override string ToString()
    {
        var fields = GetType().GetProperties()
            .Where(property => !property.Name.EndsWith("_Ref", StringComparison.Ordinal))
            .OrderBy(property => property.MetadataToken)
            .Select(property => $"{property.Name}:{Describe(property.GetValue(this))},");
        return $"{{ {string.Concat(fields)}}}";
    }

    /// <summary>Turns the ids of other rows into those rows, once every table exists.</summary>
    internal virtual void Resolve(Tables tables)
    {
    }

    private static string? Describe(object? value) => value switch
    {
        IEnumerable<int> ids => $"[{string.Join(',', ids)}]",
        IEnumerable<TableRecord> records => $"[{string.Join(',', records)}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
