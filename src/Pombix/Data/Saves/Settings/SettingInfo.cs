namespace PlayerSaveManager;

/// <summary>The player's control settings.</summary>
public sealed class SettingInfo
{
    /// <summary>The dropper glides to the pointer, instead of moving by as much as the pointer moves.</summary>
    public bool isClouldFollowHand;
}
