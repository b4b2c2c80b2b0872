using System.Collections;

namespace Game;

// The end of a game.
public partial class Panel_MainGame
{
    private const int LossSequenceMilliseconds = 2500;
    private const int DeathCheckMilliseconds = 1500;

    // Ties keep the order of the board, as a stable sort does.
    private static readonly Comparison<(Pombix Piece, float Height, int Order)> HighestFirst = static (a, b) =>
        b.Height.CompareTo(a.Height) is var byHeight and not 0 ? byHeight : a.Order.CompareTo(b.Order);

    private readonly HashSet<Transform> _deathChecks = [];

    // The pieces that the end of a game pops, highest first, kept from one game to the next.
    private readonly List<Pombix> _lossPieces = [];
    private readonly List<(Pombix Piece, float Height, int Order)> _lossOrder = [];
    private LossPops? _lossPops;
    private Routine? _lossSequence;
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
        _lossSequence?.Stop();
        PopAllPieces();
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

    private void PopAllPieces()
    {
        cloud.CompleteMerges();
        _lossPieces.Clear();
        cloud.tans_PombixParent.SceneObject.GetAllInChildren(results: _lossPieces);
        _lossOrder.Clear();
        foreach (var piece in _lossPieces)
            _lossOrder.Add((piece, piece.Transform.LocalPosition.Y, _lossOrder.Count));
        _lossOrder.Sort(HighestFirst);

        // One routine, kept from one game to the next, pops them all.
        (_lossPops ??= new LossPops(this)).Reset(_lossOrder.Count);
        _lossSequence = RestartRoutine(_lossSequence, _lossPops);
    }

    // Left running, the sequence would pop pieces that the pool has handed to the next game.
    private void AbandonLossSequence()
    {
        _lossSequence?.Stop();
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

    // Pops a piece, waits its share of the sequence, and after the last share ends the game.
    private sealed class LossPops(Panel_MainGame panel) : IEnumerator
    {
        private int _popped;
        private int _count;
        private int _waitedMilliseconds = -1;
        private Wait? _wait;

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            if (_popped < _count)
            {
                var piece = panel._lossOrder[_popped++].Piece;
                piece.PlayMergeEffect();
                panel.cloud.RecyclePX(piece);
                Current = _wait;
                return true;
            }

            Current = null;
            panel.AniEnd();
            return false;
        }

        public void Reset() => (_popped, Current) = (0, null);

        public void Reset(int count)
        {
            Reset();
            _count = count;
            var milliseconds = count > 0 ? LossSequenceMilliseconds / count : 0;
            if (_wait is null || milliseconds != _waitedMilliseconds)
                (_wait, _waitedMilliseconds) = (Wait.Seconds(milliseconds / 1000f), milliseconds);
        }
    }
}
