namespace PlayerSaveManager;

/// <summary>The UTC time from which the next daily reset of <see cref="PlayerSaveHelper"/> is due.</summary>
public sealed class PlayerSaveHelperData
{
    public DateTime refresh_Daily = ResetSchedule.LongAgo;
}
