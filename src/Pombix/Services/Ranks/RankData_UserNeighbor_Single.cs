/*
 * Carries four texts as given, unparsed; the row of a null entry has only nulls.
 */
namespace GameRank;

/// <summary>One row of a neighbour list.</summary>
public sealed class RankData_UserNeighbor_Single(string? username, string? country, string? score, string? rank)
{
    public string? Username = username;
    public string? Country = country;
    public string? Score = score;
    public string? Rank = rank;
}
