namespace Game;

/// <summary>The whole reply to a score post.</summary>
public sealed class Parent_ServerPostScoreResult
{
    public ServerPostScoreResult? Rank;
}
