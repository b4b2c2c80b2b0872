namespace Game;

// The end of a game.
public partial class Panel_MainGame
{
    private const int LossSequenceMilliseconds = 2500;
    private const int DeathCheckMilliseconds = 1500;

    private readonly HashSet<Transform> _deathChecks = [];
    private CancellationTokenSource? _lossSequence;
    private bool _isResultDue;

    /// <summary>The pile has stayed above the lose line.</summary>
    public void LoseAction()
    {
        Globals.islose = true;
        PombixEvent.AchievedLevel(Globals.passLevel);
        PombixEvent.GameFinish((float)(Time.Elapsed - timeStart), aliveNum);
        Lose();
    }

    /// <summary>Loses the game if this piece reaches above the lose line a moment from now.</summary>
    public void CheckCanDeath(Transform piece)
    {
        if (_deathChecks.Add(piece))
            CheckLater().Forget();

        async Task CheckLater()
        {
            await Delay.Milliseconds(DeathCheckMilliseconds);
            _deathChecks.Remove(piece);
            if (piece.IsDestroyed)
            {
                Log.Info("出现异常");
            }
            else if (piece.LocalPosition.Y + piece.Height > _losePos.Y)
            {
                LoseAction();
                _deathChecks.Clear();
            }
        }
    }

    /// <summary>Ends a single game: forgets its save and pops its pieces from the top down.</summary>
    protected virtual void Lose()
    {
        SavedGame.CleanChallengeLevelData();
        GameMediation.m_GameState = GameState.over;
        PombixEvent.Player_DropNum(LevelManger.Instance.DropCount);
        _isResultDue = true;
        _lossSequence?.Cancel();
        _lossSequence = new CancellationTokenSource();
        PopAllPieces(_lossSequence.Token).Forget();
    }

    /// <summary>The last piece has popped.</summary>
    protected virtual void AniEnd() => EndLoseAction();

    protected virtual void EndLoseAction()
    {
        coll_lose.Transform.LocalPosition = _losePos;
        RecordResult();
        ShowRecords();
        AnnounceResultAsync(Globals.score).Forget();
    }

    private async Task PopAllPieces(CancellationToken cancel)
    {
        cloud.CompleteMerges();
        var pieces = GetAllPXFromPXCreater<Pombix>()
            .OrderByDescending(piece => piece.Transform.LocalPosition.Y).ToArray();
        foreach (var piece in pieces)
        {
            piece.PlayMergeEffect();
            cloud.RecyclePX(piece);
            await Delay.Milliseconds(LossSequenceMilliseconds / pieces.Length, cancel);
        }

        AniEnd();
    }

    // Left running, the sequence would pop pieces that the pool has handed to the next game.
    private void AbandonLossSequence()
    {
        _lossSequence?.Cancel();
        RecordResult();
    }

    /// <summary>Stores the score of a lost game, once: after the pops, or when the player quits first.</summary>
    private void RecordResult()
    {
        if (!_isResultDue)
            return;

        _isResultDue = false;
        var score = Globals.score;
        Globals.highest_score = Math.Max(Globals.highest_score, score);
        Globals.last_Score = score;
        PlayerSave_ScoreManager.Instance.AddScore(score);
        PlayerSave_PlayerDataManager.Instance.gameRounds++;
        LevelManger.Instance.EndGame();
    }
}
