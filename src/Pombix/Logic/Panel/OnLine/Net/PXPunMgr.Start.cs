using Pombix.Rooms;

namespace Game;

public sealed partial class PXPunMgr
{
    /// <summary>The sender's battle screen is up.</summary>
    public const byte OtherPlayerLoadGamePlaye_EventCode = 1;

    /// <summary>The master has fixed the start time.</summary>
    public const byte GamePlayStartSeverTime_EventCode = 2;

    private const string StartTimeKey = "onlineStartTime";
    private const int StartLeadMilliseconds = 2000;
    private const int SilentPeerSeconds = 20;

    /// <summary>Ends the own board, with an explosion or without, and then calls back.</summary>
    public Action<bool, Action>? LocalBoxViewBoom { get; set; }

    /// <summary>Stops play on the battle screen, whatever the outcome.</summary>
    public Action? BeforeLocalLose { get; set; }

    private ShowBoxModel? OwnModel => ownBoxModelData.iPXLocalMethods as ShowBoxModel;

    /// <summary>Starts the battle against the person in the room.</summary>
    public void LoadGame()
    {
        if (!IsInCycle)
            return;

        LoadingHelper.Show();
        onlineStartTime = 0;
        DestroyOwnModel();
        Client.CreateObject(ShowBoxModel.TemplatePath);
        StartWithPerson(Cycle).Forget();
    }

    public void LoadGameWithAI()
    {
        if (!IsInCycle)
            return;

        LoadingHelper.Show();
        DestroyOwnModel();
        showBoxModelPrefab.Clone().Require<ShowBoxModel>().InitByAI();
        StartWithComputer(RealServerTimestamp, Cycle).Forget();
    }

    public void SendGamePlayLoadSuccessEvent() => Client.RaiseEvent(OtherPlayerLoadGamePlaye_EventCode);

    /// <summary>Tells the guest when the battle starts, and gives that time.</summary>
    public int SendGamePlayStartServerTimeEvent()
    {
        var start = Client.ServerTime + StartLeadMilliseconds;
        Client.RaiseEvent(GamePlayStartSeverTime_EventCode, new Dictionary<string, object?> { [StartTimeKey] = start });
        return start;
    }

    public void OnEvent(RaisedEvent raised)
    {
        if (raised.Code == OtherPlayerLoadGamePlaye_EventCode)
        {
            otherBoxModelData.isLoadGamePlay = true;
            VorelDebug.Log("The opponent's battle screen is up.");
        }
        else if (raised.Code == GamePlayStartSeverTime_EventCode)
        {
            var isAwaited =
                PvpState == VorelPvpState.AlreadyMatch && ownBoxModelData.isReady && !IsEnableServerTimeSync;
            if (isAwaited && raised.Sender.IsMaster && raised.Content?.GetValueOrDefault(StartTimeKey) is int start)
                OnServerTimeInit(start);
            else
                VorelDebug.LogError("Dropped a start time that is malformed, not due or not the master's.");
        }
    }

    public INetworkObjectHandler? OnObjectCreated(NetworkObject created)
    {
        if (created.Template != ShowBoxModel.TemplatePath)
            return null;

        var model = showBoxModelPrefab.Clone(Transform).Require<ShowBoxModel>();
        model.InitByNetwork(created);
        return model;
    }

    /// <summary>Routes the events of the own board to a model, and to nothing else.</summary>
    public void AddListerLocalMethods(IPXLocalMethodsInterface localMethods)
    {
        pXEvent.Clear();
        pXEvent.GameStart = localMethods.GameStart;
        pXEvent.GameLocalOver = localMethods.GameOver;
        pXEvent.PombixGenerate = localMethods.PombixGenerate;
        pXEvent.PombixMerge = localMethods.PombixMerge;
        pXEvent.PombixDestroy = localMethods.PombixDestroy;
        pXEvent.EmojiShow = localMethods.EmojiShow;
    }

    private async Task StartWithPerson(CancellationToken cycle)
    {
        await AwaitPeer(() => ownBoxModelData.isReady && otherBoxModelData.isReady, cycle);
        BASETIME_PLAYGAME = ConfigController.Instance.GetOnlineStartTime();
        OpenBattle(Panel_MainGameOnline.AgainstPerson);
        SendGamePlayLoadSuccessEvent();

        await AwaitPeer(() => otherBoxModelData.isLoadGamePlay, cycle);
        if (IsMasterClient)
            OnServerTimeInit(SendGamePlayStartServerTimeEvent());

        // The relay's clock wraps, so 0 is a start time like any other; the running clock says that one was agreed.
        await AwaitPeer(() => IsEnableServerTimeSync && Client.ServerTime - onlineStartTime > 0, cycle);
        PvpState = VorelPvpState.Gaming;
        BeginPlay();
    }

    private async Task StartWithComputer(int start, CancellationToken cycle)
    {
        await Delay.Milliseconds(1000, cycle);
        VorelDebug.Log("Showing the battle against the computer.");
        AIGameEvent.OnGameBeforeShow?.Invoke();
        BASETIME_PLAYGAME = ConfigController.Instance.GetOnlineStartTime();
        OnServerTimeInit(start);
        OpenBattle(Panel_MainGameOnline.AgainstComputer);

        await Delay.Milliseconds(500, cycle);
        VorelDebug.Log("Starting the battle against the computer.");
        AIGameEvent.OnGameAfterShow?.Invoke();
        BeginPlay();
    }

    /// <summary>Waits for the opponent's next step, and gives the match up when it does not come.</summary>
    private async Task AwaitPeer(Func<bool> isDone, CancellationToken cycle)
    {
        var deadline = Time.RealElapsed + SilentPeerSeconds;
        await Delay.Until(() => isDone() || Time.RealElapsed >= deadline, cycle);
        if (!cycle.IsCancellationRequested && !isDone())
            ExitBecauseOpponentQuit();
        cycle.ThrowIfCancellationRequested();
    }

    private void OpenBattle(string mode)
    {
        var model = OwnModel!;
        AddListerLocalMethods(model);
        ShowBattleScreen(mode, model);
    }

    private static void BeginPlay()
    {
        GameMediation.m_GameOnlineState = GameOnlineState.playing;
        RoomEvent.LoadGameSuc?.Invoke();
    }

    private void DestroyOwnModel()
    {
        OwnModel?.Discard();

        // The model of a computer battle is in no room, so no disconnect has taken it away.
        if (otherBoxModelData.showBoxModel.IsAlive())
            otherBoxModelData.showBoxModel.Discard();
    }
}
