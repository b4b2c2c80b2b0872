namespace Game;

/// <summary>The profile of an opponent, person or computer.</summary>
public sealed class MatchData
{
    public string nickName { get; set; } = "";
    public int matchCount { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float matchRate { get; set; }

    /// <summary>The skin chosen for each slot; null when none were published. The ids are unchecked.</summary>
    public Dictionary<SkinType, PombixSkinSave>? skinData { get; set; }

    public string vorelUserID { get; set; } = "";
    public string country { get; set; } = "";

    public override string ToString() =>
        $"{nickName} ({vorelUserID}, {country}): {matchCount} battles, rate {matchRate}, skins: {skinData is not null}";
}
