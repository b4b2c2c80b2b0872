namespace Game;

/// <summary>The player in an entry of a global list.</summary>
public class UserCommonRankData
{
    public string? UserID;
    public string? Username;
    public string? Country;
}
