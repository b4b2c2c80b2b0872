/*
 * Carries a battle from the end of the own game to an applied outcome. GameOver settles computer
 * battles and a departed opponent at once, and otherwise goes through RequestVerdict. There the
 * master judges by itself, while the other side sends its result to the master. MakeGameOverJudge
 * sends the verdict to both sides, and OnGameOverJudgeResult turns it into a local win or loss for
 * OnGameOverLocalConfirm.
 */
using Pombix.Rooms;

namespace Game;

// Each game ends on its own device. The master turns the first end that it hears of into the one verdict.
public sealed partial class ShowBoxModel
{
    private static bool IsUndecided => GameMediation.m_GameOnlineState == GameOnlineState.playing;

    public void GameOver(GameOverPassData data)
    {
        PombixEvent.Player_PerRound_Time(Manager.GameTime());
        VorelDebug.Log($"The own game ended after {Manager.GameTime()} ms.");
        EndGame();

        if (IsAgainstComputer)
        {
            OnGameOverLocalConfirm(data.IsLocalWin, data.gameWinType);
            PombixEvent.Player_pvp_Victory();
        }
        else if (data.IsOtherPlayerLeave)
        {
            OnGameOverLocalConfirm(isLocalWin: true, data.gameWinType);
        }
        else if (IsUndecided)
        {
            // Skipped when a verdict arrived before the own game ended, since the outcome is then
            // already applied.
            RequestVerdict(data.IsLocalWin, data.gameWinType);
        }
    }

    public void MakeGameOverJudge(bool isMasterWin, GameWinType type)
    {
        VorelDebug.Log($"Asked to judge {type}; isMasterWin: {isMasterWin}.");
        // The state stays at playing while the verdict travels, so IsVerdictSent is what stops a
        // second end from being judged in that gap.
        if (!IsUndecided || !Manager.IsMasterClient || Own.IsVerdictSent)
        {
            VorelDebug.LogError("Only the master judges, once, and only a running battle.");
            return;
        }

        Own.IsVerdictSent = true;
        // The outcome is not applied here but when the call arrives. The type goes as an int
        // because OnCall matches an int.
        BoxModel_RPC(nameof(OnGameOverJudgeResult), CallTarget.All, isMasterWin, (int)type);
    }

    public void OnGameOverJudgeResult(bool isMasterWin, GameWinType type)
    {
        VorelDebug.Log($"The verdict is {type}; isMasterWin: {isMasterWin}.");
        // The verdict is worded for the master, so the other side flips it: isMasterWin false with
        // IsMasterClient false gives true, a win.
        OnGameOverLocalConfirm(IsAgainstComputer ? isMasterWin : isMasterWin == Manager.IsMasterClient, type);
    }

    /// <summary>Applies and saves the battle's outcome on this side, once, then explodes the loser's board.</summary>
    public void OnGameOverLocalConfirm(bool isLocalWin, GameWinType type)
    {
        if (!IsUndecided)
        {
            VorelDebug.LogError($"Dropped an outcome in state {GameMediation.m_GameOnlineState}.");
            return;
        }

        VorelDebug.Log($"The battle ends by {type}; won: {isLocalWin}.");
        Manager.RecordOutcome(isLocalWin, type);
        Manager.PvpState = VorelPvpState.Over;
        Manager.IsEnableServerTimeSync = false;
        Manager.BeforeLocalLose?.Invoke();

        // The winner sees the mirror explode first and then its own board; the loser sees only its
        // own.
        if (isLocalWin)
            Other.pXEvent.OtherBoxViewBoom?.Invoke(AfterMirrorExploded);
        else
            Manager.LocalBoxViewBoom?.Invoke(true, AfterOwnBoardExploded);
    }

    private static void AfterMirrorExploded()
    {
        WaitingHelper.Hide();
        Manager.LocalBoxViewBoom?.Invoke(false, () => AIGameEvent.OnGameBoomOver?.Invoke());
    }

    private static void AfterOwnBoardExploded()
    {
        WaitingHelper.Hide();
        AIGameEvent.OnGameBoomOver?.Invoke();
    }

    private void RequestVerdict(bool isLocalWin, GameWinType type)
    {
        WaitingHelper.Show();
        if (!Manager.IsConnectedToMaster)
        {
            VorelDebug.LogError("The game ended without a connection, which loses it.");
            OnGameOverLocalConfirm(isLocalWin: false, type);
        }
        else if (Manager.IsMasterClient)
        {
            MakeGameOverJudge(isLocalWin, type);
        }
        else
        {
            Own.UnjudgedEnd = type;
            // The result is negated because the master reads it as its own: a local loss is sent
            // as isMasterWin true.
            BoxModel_RPC(nameof(MakeGameOverJudge), CallTarget.Other, !isLocalWin, (int)type);
            count3++;
            Manager.AwaitVerdict();
        }
    }
}
