namespace Game;

/// <summary>Hands the end of a game, on either board, to the judgement.</summary>
internal static class BattleEnd
{
    public static void Report(bool isLocalWin, GameWinType type)
    {
        var network = PXPunMgr.Instance;
        network.pXEvent.GameLocalOver?.Invoke(new GameOverPassData
        {
            Score = GlobalDataManager.Instance.score,
            IsOtherPlayerLeave = network.IsOtherLeavedRoom,
            IsLocalWin = isLocalWin,
            gameWinType = type,
        });
    }
}
