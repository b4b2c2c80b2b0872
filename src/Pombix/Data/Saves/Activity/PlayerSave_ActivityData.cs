namespace PlayerSaveManager;

/// <summary>The progress of the daily check-in, and the shop's red points that the player has seen.</summary>
public sealed class PlayerSave_ActivityData
{
    public int dailyCheckInID;

    /// <summary>The number of check-in rewards claimed, which is also the index of the next one.</summary>
    public int dailyCheckInNum;

    public bool dailyCheckIn_IsGetToday;
    public List<int> redPoint_PombixSkins = [];

    internal void Repair()
    {
        var days = LubanConfigController.Instance.lubanDailyCheckInConfig.DataList.Count;
        dailyCheckInNum = Math.Clamp(dailyCheckInNum, 0, days);
        redPoint_PombixSkins ??= [];
    }
}
