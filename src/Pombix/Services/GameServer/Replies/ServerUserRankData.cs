/*
 * Holds the Rank part of a PersonalAllRankData reply, filled from JSON by field name, so renaming
 * a field loses its value.
 */
namespace Game;

/// <summary>One player's places and best scores.</summary>
public sealed class ServerUserRankData
{
    public string? UserID;
    public string? Username;
    public string? Country;
    public string? RankHistory;
    public string? RankDay;
    public string? RankMonth;
    public string? History_Score;
    public string? Month_Score;
    public string? Day_Score;
    public string? Score;
}
