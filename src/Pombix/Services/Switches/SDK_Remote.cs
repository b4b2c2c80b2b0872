/*
 * Runs a chain of steps that InitializeFirebaseRemote starts: set defaults, fetch, activate, then
 * run the stored callback. Each step waits for its task to end without rethrowing, logs the
 * outcome and, from the task or the service's Info, the later ones decide whether to go on. The
 * getters do not wait for that chain; those for a single value go through Read, which logs the
 * value and returns a fixed fallback if the read throws. GetOpenPvpSwitch combines two of them
 * with the game's version.
 */
using System.Globalization;

namespace Game;

/// <summary>Fetches the remote switches, once a run and without retrying, and reads them.</summary>
public static class SDK_Remote
{
    /// <summary>Whether battles are on.</summary>
    public const string pvp_total_switch = "pvp_total_switch";

    /// <summary>The lowest version of the game for which battles are on.</summary>
    public const string pvp_version_compare = "pvp_version_compare";

    /// <summary>Whether the ad network is on.</summary>
    public const string show_admob_ads = "show_ads";

    // What each step logs when its task was canceled, failed or went well.
    private static readonly Outcomes DefaultsLogs =
        new("设置默认值 canceled.", "设置默认值 encountered an error.", "设置默认值 completed successfully!");

    private static readonly Outcomes FetchLogs =
        new("Fetch canceled.", "Fetch encountered an error.", "Fetch completed successfully!");

    private static readonly Outcomes ActivationLogs =
        new("activeTask canceled.", "activeTask encountered an error.", "activeTask completed successfully!");

    private static Action<bool>? m_OnDataLoaded;

    private static IRemoteConfig Config => Outside.Current.RemoteConfig;

    /// <summary>Starts the fetch. The callback hears only of success.</summary>
    public static void InitializeFirebaseRemote(Action<bool>? onDataLoaded)
    {
        // Stored before the chain starts, because tasks that are already complete would let it
        // reach the callback before this method returns. A later call replaces the callback, even
        // for a fetch under way.
        m_OnDataLoaded = onDataLoaded;
        SetDefaultsAndFetchAsync().Forget();
    }

    public static async Task FetchDataAsync()
    {
        VorelDebug.Log("Fetching data...");
        // A maximum age of zero leaves no earlier values young enough to be reused.
        var fetch = Config.FetchAsync(TimeSpan.Zero);
        await Ended(fetch);
        FetchComplete(fetch);
    }

    /// <summary>Activates the values of a fetch that went well.</summary>
    public static void FetchComplete(Task task)
    {
        LogOutcome(FetchLogs, task);
        var info = Config.Info;
        // The branch follows the service's Info, not the task, whose outcome is only logged. A
        // Failure status with the reason None matches no case and logs nothing more.
        switch (info)
        {
            case { Status: FetchStatus.Success }:
                ActivateAsync().Forget();
                VorelDebug.Log($"Remote data loaded and ready (last fetch time {info.FetchTime:u}).", VorelDebug.Green);
                break;
            case { Status: FetchStatus.Pending }:
                VorelDebug.Log("Latest Fetch call still pending.", VorelDebug.Red);
                break;
            case { Failure: FetchFailure.Throttled }:
                VorelDebug.Log($"Fetch throttled until {info.ThrottledUntil:u}", VorelDebug.Red);
                break;
            case { Failure: FetchFailure.Error }:
                VorelDebug.Log("Fetch failed for unknown reason", VorelDebug.Red);
                break;
        }
    }

    public static bool GetPvpTotalSwitch() =>
        Read("GetPvpTotalSwitch:", "GetPvpTotalSwitch:ex", Config.GetBool, pvp_total_switch, true);

    /// <summary>
    /// GetOpenPvpSwitch casts this to int unchecked, keeping the low 32 bits: 4294967301 becomes 5.
    /// It needs an AppVersion that parses as a whole number, so "12" passes a limit of 12, while
    /// "1.2" closes battles whatever the limit.
    /// </summary>
    public static long GetPvpVersionCompare() =>
        Read("GetPvpVersionCompare:", "GetPvpVersionCompare:ex", Config.GetLong, pvp_version_compare, 0);

    public static bool GetShowAdmobAdsSwitch() =>
        Read("GetShowAdmobAdsSwitch:", "GetShowAdmobAdsSwitch:ex", Config.GetBool, show_admob_ads, true);

    /// <summary>Whether battles are open to this version of the game.</summary>
    public static bool GetOpenPvpSwitch() =>
        GetPvpTotalSwitch()
        && int.TryParse(Outside.Current.Settings.AppVersion, CultureInfo.InvariantCulture, out var version)
        && version >= unchecked((int)GetPvpVersionCompare());

    private static async Task SetDefaultsAndFetchAsync()
    {
        var defaults = Config.SetDefaultsAsync(
            new Dictionary<string, object> { [pvp_total_switch] = true, [pvp_version_compare] = 0L });
        // A failed or canceled task does not stop the chain; the fetch follows either way.
        await Ended(defaults);
        VorelDebug.Log(DefaultsLogs.Of(defaults));
        await FetchDataAsync();
    }

    private static async Task ActivateAsync()
    {
        var activation = Config.ActivateAsync();
        // Ended takes a plain Task, which matters here: ConfigureAwait on a Task<bool> rejects
        // SuppressThrowing with an exception.
        await Ended(activation);
        LogOutcome(ActivationLogs, activation);
        // Tests how the task ended, not its bool, so the callback also runs when the values were
        // active already.
        if (activation.IsCompletedSuccessfully)
            m_OnDataLoaded?.Invoke(true);
    }

    /// <summary>Waits for a task to end, however it does.</summary>
    private static async Task Ended(Task task) => await task.ConfigureAwait(
        ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);

    private static void LogOutcome(Outcomes logs, Task task) =>
        VorelDebug.Log(logs.Of(task), task.IsCompletedSuccessfully ? VorelDebug.Green : VorelDebug.Red);

    private static T Read<T>(string readLog, string errorLog, Func<string, T> read, string key, T fallback)
    {
        try
        {
            var value = read(key);
            VorelDebug.Log(readLog + value, VorelDebug.Green);
            return value;
        }
        catch (Exception error)
        {
            VorelDebug.LogError(errorLog + error);
            return fallback;
        }
    }

    private sealed record Outcomes(string Canceled, string Faulted, string Completed)
    {
        /// <summary>
        /// Whatever is neither canceled nor faulted counts as completed, so pass only a task that
        /// has ended.
        /// </summary>
        public string Of(Task task) => task.Status switch
        {
            TaskStatus.Canceled => Canceled,
            TaskStatus.Faulted => Faulted,
            _ => Completed,
        };
    }
}
