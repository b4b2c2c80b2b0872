/*
 * Waits beside a random search and ends it with a computer opponent. A routine checks the
 * manager's state once a second, and when a randomly chosen patience has run out,
 * MatchWithComputer disconnects from the server and obtains a profile. That profile enters the
 * same OnMatchSuccess path as a person's data.
 */
namespace Game;

// The computer steps in when no person comes in time.
public partial class OnlineMatch_Rand
{
    public void StartAIMatchProcess()
    {
        startMatchTime = Time.RealElapsed;
        // Stopping the previous routine first keeps two waits from running side by side.
        StopAIMatchProcess();
        aiMatchRoutine = StartRoutine(__AIMatchingDetect());
    }

    public void StopAIMatchProcess()
    {
        aiMatchRoutine?.Stop();
        aiMatchRoutine = null;
    }

    private IEnumerator __AIMatchingDetect()
    {
        var patience = Rng.Range(gameSettingConfig.AIMatchTimeMin, gameSettingConfig.AIMatchTimeMax);
        VorelDebug.Log("匹配AI花费的时间：" + patience);

        var tick = Wait.Seconds(1);
        while (Manager.PvpState == VorelPvpState.WantMatch)
        {
            // Checked once a second, so a patience of 5.3 seconds ends at the check near 6. While
            // nobody has subscribed to supply a profile, the wait simply goes on.
            if (Time.RealElapsed - startMatchTime >= patience && AIGameEvent.OnMatchEnter is { } createProfile)
            {
                MatchWithComputer(createProfile);
                yield break;
            }

            yield return tick;
        }

        VorelDebug.Log("触发游戏结束AI匹配停止,这个时候应该会有弹窗出来1", VorelDebug.Green);
    }

    private void MatchWithComputer(Func<MatchData?> createProfile)
    {
        Manager.PvpState = VorelPvpState.Over;
        // CountDown2LoadGame reads this identity to choose LoadGameWithAI over LoadGame, so it
        // must be set before OnMatchSuccess.
        Manager.PlayerIdentity = PvpPlayerIdentity.AI;
        Manager.Client.Disconnect();
        if (!Manager.CanConnectedToAI)
        {
            AIGameEvent.OnDisconnected?.Invoke();
            Manager.OnCoutDown2ForceExitGame();
            return;
        }

        VorelDebug.Log("需要AI伪造一个玩家信息，OnMatchEnter", VorelDebug.Green);
        var profile = createProfile();
        if (profile is null)
            VorelDebug.Log("AI 没有返回基本的胜率信息", VorelDebug.Red);
        // A missing profile does not stop the match: a blank MatchData is stored in the manager
        // and shown instead.
        OnMatchSuccess(Manager.otherBoxModelData.playerMatchData = profile ?? new MatchData());
    }
}
