namespace Game;

/// <summary>Brings the game up over several frames, in a fixed order, behind the loading cover.</summary>
public sealed class AppInit : Component
{
    public int targetFrameRate = 60;
    public required SceneObject softLoadingObj;

    private readonly Wait delay = Wait.Seconds(0.2f);

    /// <summary>Tells this launch from every other.</summary>
    public static string AppOpenID { get; private set; } = "";

    public static bool IsLoadFinished { get; internal set; }

    /// <summary>Whether the game is shutting down; long-running loops stop at it.</summary>
    public static bool IsDestroy { get; internal set; }

    /// <summary>Wraps a call as a start-up step, with an optional wait before it and its time in the log.</summary>
    public IEnumerator RegisterNormalMethod(
        Action method, bool enableDealy, bool enableStopWatch, string debugMethodName)
    {
        return RegisterCorotinueMethod(Call(), enableDealy, enableStopWatch, debugMethodName);

        IEnumerator Call()
        {
            method();
            yield break;
        }
    }

    /// <summary>Wraps a routine as a start-up step, with an optional wait before it and its time in the log.</summary>
    public IEnumerator RegisterCorotinueMethod(
        IEnumerator method, bool enableDealy, bool enableStopWatch, string debugMethodName)
    {
        if (enableStopWatch)
            VorelStopwatch.Start();
        if (enableDealy)
            yield return delay;
        yield return method;
        if (enableStopWatch)
            VorelStopwatch.End(debugMethodName);
    }

    protected override void OnCreate() => IsDestroy = IsLoadFinished = false;

    protected override void OnFirstFrame() => StartRoutine(Start()).Failed += ShowFailure;

    protected override void OnDestroy() => IsDestroy = true;

    private IEnumerator Start()
    {
        Log.Enabled = false;
        AppOpenID = Guid.NewGuid().ToString();
        yield return null;

        yield return ConfigController.Instance.Load();

        InitManagers();
        yield return null;

        PombixEvent.ActivateApp();
        Application.TargetFrameRate = targetFrameRate;
        SoundPreferences.Apply();
        yield return null;

        PlayerSave_ScoreManager.Instance.RefreshAndSendAction();
        PlayerSaveHelper.Instance.RefreshAndSentAction();
        UIManager.Instance.Init();
        yield return delay;

        var windows = UIManager.Instance;
        windows.PreLoadWindow<Panel_RankUp>();
        yield return delay;
        windows.PreLoadWindow<Panel_Lose>();
        yield return delay;
        windows.PreLoadWindow<Panel_Waiting>();
        yield return delay;
        windows.PreLoadWindow<Panel_OnlineOver>();
        windows.PreLoadWindow<Panel_OnlineMergePX>();
        yield return delay;
        windows.PreLoadWindow<Panel_OnlineMatch>();
        yield return delay;
        windows.PreLoadWindow<Panel_PXEmoji>();
        yield return delay;

        windows.ShowWindow<Panel_Welcome>();
        yield return null;

        softLoadingObj.SetActive(false);
        IsLoadFinished = true;
        PXPunMgr.CheckAndSendPvpCachedResult();
        VorelDeepLinkMgr.Instance.TryJoinRoomWithDeepLink();
    }

    // In English, since the texts may be the very thing that failed to load.
    private void ShowFailure(Exception error) =>
        softLoadingObj.Require<LoadingCover>().ShowError($"Pombix cannot start.\n{error.Message}");

    private static void InitManagers()
    {
        LubanConfigController.Instance.Init();
        PXClassPoolManger.Instance.Init();
        GlobalDataManager.Instance.Init();
        RankManager.Instance.Init();
        AIManager.Instance.Init();
        ResourceManager.Instance.Init();
        PlayerSaveHelper.Instance.Init();
        PlayerSave_ActivityManager.Instance.Init();
        PlayerSave_LevelManager.Instance.Init();
        PlayerSave_PlayerDataManager.Instance.Init();
        PlayerSave_ScoreManager.Instance.Init();
        PlayerSave_SettingManager.Instance.Init();
        SkinLoadHelper.Instance.Init();
        AnimatorOverCallMgr.Instance.Init();
        PXSDKManager.Instance.Init();
        ParticleManager.Instance.Init();
    }
}
