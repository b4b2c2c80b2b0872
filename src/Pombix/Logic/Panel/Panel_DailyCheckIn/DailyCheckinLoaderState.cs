namespace Game;

/// <summary>Where a day of the check-in stands.</summary>
public enum DailyCheckinLoaderState
{
    /// <summary>Claimed.</summary>
    Checked,

    /// <summary>Can be claimed now.</summary>
    Checking,

    /// <summary>Still to come.</summary>
    WaitCheck,
}
