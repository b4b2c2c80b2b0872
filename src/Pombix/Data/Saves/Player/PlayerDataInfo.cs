namespace PlayerSaveManager;

/// <summary>The earlier layout of the player record, read only to migrate it.</summary>
public sealed class PlayerDataInfo
{
    public int skin_UIID = 1;
    public bool isScoreFiltering;
    public int gameRounds;
}
