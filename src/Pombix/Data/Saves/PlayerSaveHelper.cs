namespace PlayerSaveManager;

/// <summary>Announces, at launch, that a new day has begun since the last one.</summary>
public sealed class PlayerSaveHelper : UnitySingleton<PlayerSaveHelper>
{
    public static readonly DateTime refreshTime = new(1, 1, 1, 15, 0, 0);

    private readonly SaveRecord<PlayerSaveHelperData> _record = new("playerSaveHelper");

    public event Action? onRefresh_Daily;

    public PlayerSaveHelperData Data { get => _record.Value; set => _record.Value = value; }

    public void Save() => _record.Save();

    /// <summary>Has nothing to do: every record is saved as it changes.</summary>
    public void SaveAll()
    {
    }

    public void RefreshAndSentAction()
    {
        var now = ResetSchedule.Now;
        if (now < Data.refresh_Daily)
            return;

        Data.refresh_Daily = ResetSchedule.NextDay(now, refreshTime.Hour);
        onRefresh_Daily?.Invoke();
        Save();
    }

    protected override void OnInit()
    {
    }
}
