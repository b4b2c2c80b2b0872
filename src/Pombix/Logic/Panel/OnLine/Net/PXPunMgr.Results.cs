namespace Game;

public sealed partial class PXPunMgr
{
    private bool _isLossPending;

    /// <summary>The result of the last decided battle, kept in the record until the result step posts it.</summary>
    private PvpResultSendCached? _unposted;

    /// <summary>Posts the results that earlier launches could not, newest first.</summary>
    public static void CheckAndSendPvpCachedResult()
    {
        if (PlayerSave_PlayerDataManager.InstanceNotAutoCreate is { } record)
            SendCachedResults(record).Forget();
    }

    /// <summary>A random battle that goes to the background is saved as lost, in case it never comes back.</summary>
    public void OnApplicationPause(bool pause)
    {
        VorelDebug.Log($"In the background: {pause}.");
        var isAtStake = IsPlaying && PlayerRoomIdentity == PvpPlayerRoomIdentity.Rand;
        if (!isAtStake || PlayerSaveHelper.InstanceNotAutoCreate is null)
            _isLossPending = false;
        else if (pause)
            SavePendingLoss();
        else
            DropPendingLoss();
    }

    /// <summary>Takes back the loss saved for the background, since the battle goes on or has a real result.</summary>
    internal void DropPendingLoss()
    {
        if (!_isLossPending)
            return;

        _isLossPending = false;
        var record = PlayerSave_PlayerDataManager.Instance;
        record.mPvpResultSendCachedList.RemoveAll(
            result => !result.isFailMsgByNet && result.currentAppOpenID == AppInit.AppOpenID);
        record.Save();
    }

    /// <summary>
    /// Keeps a decided battle in one save, before anything shows it: its count, the streak and, for a random
    /// battle, the result to post. A game closed while the boards burst so loses nothing of its outcome.
    /// </summary>
    internal void RecordOutcome(bool isLocalWin, GameWinType type)
    {
        var record = PlayerSave_PlayerDataManager.Instance;
        using (record.DeferSaving())
        {
            GameMediation.m_GameOnlineState = isLocalWin ? GameOnlineState.onlinewin : GameOnlineState.onlinelose;
            GameMediation.m_GameWinType = type;
            record.winStreak = isLocalWin ? record.winStreak + 1 : 0;
            DropPendingLoss();

            _unposted = null;
            var isUnbelievable = isLocalWin && type == GameWinType.MergePombix
                && !Panel_MainGameOnline.IsBelievableTitleWin(mergePXTime, LevelManger.Instance.DropCount);
            if (PlayerRoomIdentity == PvpPlayerRoomIdentity.Rand && !isUnbelievable)
            {
                _unposted = new PvpResultSendCached
                {
                    isFailMsgByNet = true,
                    isWin = isLocalWin,
                    currentAppOpenID = AppInit.AppOpenID,
                };
                record.mPvpResultSendCachedList.Add(_unposted);
                record.Save();
            }
        }
    }

    /// <summary>The result that <see cref="RecordOutcome"/> kept for posting, handed out once.</summary>
    internal PvpResultSendCached? TakeUnpostedResult()
    {
        var result = _unposted;
        _unposted = null;
        return result;
    }

    /// <summary>Bounds a guest's wait for the verdict: a master can stay connected and yet never judge.</summary>
    internal void AwaitVerdict() => AwaitPeer(() => !IsPlaying, Cycle).Forget();

    protected override void OnBackground(bool inBackground) => OnApplicationPause(inBackground);

    private static async Task SendCachedResults(PlayerSave_PlayerDataManager record)
    {
        foreach (var result in Enumerable.Reverse(record.mPvpResultSendCachedList).ToArray())
        {
            if (!await VorelRankHelper.PostPvpResultData(User.UserID, User.UserName, result.isWin, User.Country))
            {
                VorelDebug.Log("A kept result will be sent at the next start.");
                continue;
            }

            // Saved at once: quitting before the next post must not send this one again.
            record.mPvpResultSendCachedList.Remove(result);
            record.Save();
            VorelDebug.Log($"Sent a kept result; isWin: {result.isWin}, isFailMsgByNet: {result.isFailMsgByNet}.");
        }
    }

    private void SavePendingLoss()
    {
        if (_isLossPending)
            return;

        _isLossPending = true;
        var record = PlayerSave_PlayerDataManager.Instance;
        record.mPvpResultSendCachedList.Add(new PvpResultSendCached { currentAppOpenID = AppInit.AppOpenID });
        record.Save();
        VorelDebug.Log("Saved a loss in case the game does not come back.");
    }
}
