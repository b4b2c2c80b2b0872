namespace Game;

// From the verdict to the result windows.
public sealed partial class Panel_MainGameOnline
{
    /// <summary>The pause after each piece of a board that explodes.</summary>
    internal const int PopMilliseconds = 100;

    // Well below what honest play needs: the bots take some 200 drops, at 0.4 seconds each at the very least.
    private const int FastestBelievableWin = 55_000;
    private const int FewestBelievableDrops = 140;
    private const int SlowestNotableWin = 150_000;

    private Action? BoomEnd;
    private CancellationTokenSource? _explosion;

    /// <summary>Goes on to the results, after popping the own pieces from the top down if asked to.</summary>
    public void BoomAction(bool doAnimate, Action? boomEnd)
    {
        BoomEnd = boomEnd;
        if (doAnimate)
            Explode((_explosion = new CancellationTokenSource()).Token).Forget();
        else
            FinishBoom();
    }

    /// <summary>Opens the result windows and posts the result, which the verdict has counted and kept.</summary>
    protected override void EndLoseAction()
    {
        var isDecided = GameMediation.m_GameOnlineState is GameOnlineState.onlinewin or GameOnlineState.onlinelose;
        var isWin = GameMediation.m_GameOnlineState == GameOnlineState.onlinewin;
        var isTitleWin = isWin && GameMediation.m_GameWinType == GameWinType.MergePombix;
        if (isDecided)
            ShowResults(isWin, isTitleWin);
        else
            VorelDebug.LogError($"The battle ends without a verdict: {GameMediation.m_GameOnlineState}");

        if (isTitleWin && !VetTitleWin())
            return;

        var combos = LevelManger.Instance.comboCountDic;
        PombixEvent.Combo_Record(CombosAt(6), CombosAt(7), CombosAt(8), CombosAt(9), CombosAt(10));
        VorelRankHelper.SendPvpResult2Server(isSendIntrgral: isDecided, isSendBigPXTime: isTitleWin);

        int CombosAt(int level) => combos.GetValueOrDefault(level);
    }

    /// <summary>Whether a title piece made at this game time (ms) after so many drops can be honest.</summary>
    internal static bool IsBelievableTitleWin(int time, int drops) =>
        time >= FastestBelievableWin && drops >= FewestBelievableDrops;

    /// <summary>Tells whether the title piece can have been made honestly, and notes one that was made fast.</summary>
    private static bool VetTitleWin()
    {
        var (time, drops) = (Network.mergePXTime, LevelManger.Instance.DropCount);
        if (!IsBelievableTitleWin(time, drops))
        {
            VorelDebug.LogWarning($"A title piece after {time} ms and {drops} drops is not posted.");
            return false;
        }

        var player = GlobalDataManager.Instance;
        if (time <= SlowestNotableWin)
            PombixEvent.Fast_Merge_Num(player.UserID, player.UserName ?? "", time, drops);
        return true;
    }

    private async Task Explode(CancellationToken cancel)
    {
        cloud.CompleteMerges();

        // By world height, since the held piece has another parent than the rest.
        foreach (var piece in cloud.GetAllPXs().OrderByDescending(piece => piece.Transform.Position.Y).ToArray())
        {
            if (piece.IsDestroyed)
                continue;

            piece.PlayMergeEffect();
            cloud.RecyclePX(piece);
            await Delay.Milliseconds(PopMilliseconds, cancel);
        }

        FinishBoom();
    }

    private void FinishBoom()
    {
        BoomEnd?.Invoke();
        EndLoseAction();
    }

    private void ShowResults(bool isWin, bool isTitleWin)
    {
        var (windows, player) = (UIManager.Instance, PlayerSave_PlayerDataManager.Instance);
        var verdict = Panel_OnlineOver.ContextOf(isWin, GameMediation.m_GameWinType);
        windows.HideWindow<Panel_PauseOnline>();

        if (isTitleWin)
            windows.ShowWindow<Panel_OnlineMergePX>()?.OnCompleteDisplay(ShowVerdict);
        else if (isWin && player.winStreak >= lb_GameSetting.WinStreakShowLimit)
            windows.ShowWindow<Panel_WinStreak>()?.OnCompleteDisplay(ShowVerdict);
        else
            ShowVerdict();

        void ShowVerdict() => windows.ShowWindow<Panel_OnlineOver>(verdict);
    }
}
