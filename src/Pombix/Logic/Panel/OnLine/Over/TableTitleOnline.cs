namespace Game;

/// <summary>The rows of the table that compares the two players.</summary>
public enum TableTitleOnline
{
    /// <summary>Total survival time.</summary>
    总存活时间,

    /// <summary>Extra time gained.</summary>
    获得的额外时间,

    /// <summary>Big pieces made.</summary>
    合成高级水果数,
}
