namespace Game;

// Times are milliseconds on a clock that wraps, so only their differences mean anything.
public sealed partial class PXPunMgr
{
    /// <summary>How often the clock is set by its source, in milliseconds.</summary>
    public const int CD = 2000;

    private const int HarmlessDrift = 500;

    private int timer;
    private int timetmp;
    private int _LastServerTimestamp;
    private double _syncedAt;

    /// <summary>The seconds that each player starts with.</summary>
    public static int BASETIME_PLAYGAME { get; set; } = 60;

    /// <summary>Whether the clock runs. While it stands, the formulas answer from its last reading.</summary>
    public bool IsEnableServerTimeSync { get; set; }

    public int onlineStartTime { get; private set; }

    /// <summary>The game time at which the own title piece was made, or 0.</summary>
    public int mergePXTime { get; set; }

    /// <summary>The own bonus seconds of this battle.</summary>
    public int mergeTime { get; set; }

    /// <summary>The last bonus, in seconds.</summary>
    public int addTime { get; private set; }

    /// <summary>The clock's source: the relay's time against a person, the local one against the computer.</summary>
    public int RealServerTimestamp => IsAgainstPerson ? Client.ServerTime : (int)(long)(Time.RealElapsed * 1000);

    public int ServerTimestamp
    {
        get => _LastServerTimestamp + timer;
        set
        {
            CheckTime(value);
            (_LastServerTimestamp, timer, _syncedAt) = (value, 0, Time.RealElapsed);
        }
    }

    /// <summary>Starts the clock for a battle that begins at the given time.</summary>
    public void OnServerTimeInit(int onlineStartTime)
    {
        IsEnableServerTimeSync = true;
        this.onlineStartTime = onlineStartTime;
        ServerTimestamp = RealServerTimestamp;
    }

    public void CheckTime(int realTime)
    {
        timetmp = ServerTimestamp - realTime;
        if (timetmp is < -HarmlessDrift or > HarmlessDrift)
            VorelDebug.LogWarning($"The battle clock drifted by {timetmp} ms.");
    }

    /// <summary>Milliseconds since the start; negative before it.</summary>
    public int GameTime() => ServerTimestamp - onlineStartTime;

    /// <summary>The own base and bonus seconds.</summary>
    public int TotalTime() => mergeTime + BASETIME_PLAYGAME;

    /// <summary>The own milliseconds left.</summary>
    public int RamTime() => TotalTime() * 1000 - GameTime();

    public string FormatRamTime() => ClockText.MinutesAndSeconds(RamTime() / 1000);

    public int GetMergeTime() => mergeTime;

    public void ResetMergeTime() => mergeTime = mergePXTime = otherBoxModelData.mergeTime = 0;

    /// <param name="level">The level of the piece that the merge made.</param>
    public void AddMergeTimeByLevel(int level) => AddBonus(ConfigController.Instance.GetOnlineMergeTime(level));

    public void AddMergeTimeByCon(int count) => AddBonus(ConfigController.Instance.GetOnlineMergeTimeByCount(count));

    private void AddBonus(int seconds)
    {
        mergeTime += addTime = seconds;
        VFXManager.Instance.ShowAddTimeFromLocal(seconds);
    }

    private void AdvanceClock()
    {
        if (!IsEnableServerTimeSync)
            return;

        // Measured in one piece: a sum of frame times cut to whole milliseconds would run slow.
        timer = (int)((Time.RealElapsed - _syncedAt) * 1000);
        if (timer >= CD)
            ServerTimestamp = RealServerTimestamp;
    }
}
