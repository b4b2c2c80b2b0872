namespace Game;

/// <summary>The player's places after a score post.</summary>
public sealed class ServerPostScoreResult
{
    public string? Username;
    public string? Score;
    public string? RankDay;
    public string? RankMonth;
    public string? RankHis;
    public string? Rankpombx;
    public string? RankDay_User;
}
