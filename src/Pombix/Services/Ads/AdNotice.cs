namespace Game;

/// <summary>What can happen to a rewarded video.</summary>
public enum AdNotice
{
    Loaded,
    LoadFailed,
    DisplayFailed,
    Displayed,
    Clicked,
    RevenuePaid,
    RewardReceived,
    Hidden,
}
