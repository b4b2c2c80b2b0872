namespace Game;

/// <summary>Any reply to a leaderboard read. Values are decimal texts, and place "0" means "not ranked".</summary>
public abstract class ServerRankData;
