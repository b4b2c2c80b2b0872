namespace Game;

/// <summary>The whole reply to a read of the player's own places.</summary>
public sealed class PersonalAllRankData : ServerRankData
{
    public ServerUserRankData? Rank;
}
