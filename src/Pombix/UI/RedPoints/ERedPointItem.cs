namespace Tolvi;

/// <summary>The kinds of badge that tell the player that something waits.</summary>
public enum ERedPointItem
{
    None,
    VersionUpdate,
    PlayerUpgrade,
    DailyReward,
    Quest,
    Achievement,
    Max,
    DailyCheckin,
    Shop_Skin_BG,
    Shop_Skin_Other,
}
