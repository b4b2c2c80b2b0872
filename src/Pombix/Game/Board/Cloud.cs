using System.Collections;

namespace PanelMain;

using Game;

/// <summary>The dropper: it holds the next piece, releases it, and owns every piece of its board.</summary>
public class Cloud : Component, IPombixCreater
{
    /// <summary>The highest level that a new piece can have.</summary>
    public const int curMaxLevel = 5;

    /// <summary>The pieces that a board keeps made: more than the fullest boards of long play have held.</summary>
    internal const int PiecesAhead = 80;

    /// <summary>The vertical speed of a released piece, in metres a second.</summary>
    public const float StartSpeed = -4;

    /// <summary>A new piece is held: its level and that of the piece after it.</summary>
    public Action<int, int>? onAddNewPombix;

    public Action<Pombix>? onDropPombix;

    /// <summary>Two pieces of this level have begun to merge.</summary>
    public Action<int>? onMerge;

    public bool isAutoLoadSkin = true;

    /// <summary>The parent of the held piece.</summary>
    public Transform generatePoint = null!;

    /// <summary>The parent of all other pieces.</summary>
    public Transform tans_PombixParent = null!;

    public Image img_Line = null!;
    public Transform line_Start = null!;
    public SkinLoader cloudSkinLoader = null!;

    private readonly List<Pombix> gameObjects_Temp = [];
    private readonly List<Pombix> pombixs_Temp = [];

    // The records of pieces that a save no longer needs, for the next saves that need more.
    private readonly Stack<FruitData> _spareRecords = new();
    private GObjPool_WithPopList<Pombix> gObjPool = null!;
    private Timer_Stopwatch? timer_Stopwatch_Cloud;
    private bool _isPiecePending;
    private Routine? _bringingUp;
    private NextPieceSteps? _bringUpSteps;
    private Action<int>? _onMerge;
    private bool _wasHalted;

    /// <summary>Whether the pause after the last drop is over.</summary>
    public bool isReady { get; private set; }

    /// <summary>The held piece.</summary>
    public Pombix? _tempPombix { get; private set; }

    public Pombix prefab_Pombix { get; private set; } = null!;

    /// <summary>The level of the piece that will be held next.</summary>
    public int _bubbleNextLvl { get; private set; }

    private LayerMask _lineLayerMask;

    /// <summary>What stops the aim line.</summary>
    public LayerMask lineLayerMask { get => _lineLayerMask; set => _lineLayerMask = value; }

    public RayHit? hit { get; private set; }

    internal static bool IsPlaying => GameMediation.m_GameState == GameState.playing;
    internal static float Cooldown => ConfigController.Instance.gameSettingConfig.dropColdTime;

    /// <summary>Sets the dropper up, once, to make its pieces from a template.</summary>
    public void InitSet(Pombix prefab_Pombix)
    {
        this.prefab_Pombix = prefab_Pombix;
        timer_Stopwatch_Cloud = new Timer_Stopwatch(Cooldown)
        {
            onFinish = () => isReady = true,
            onRestart = () => isReady = false,
        };
        timer_Stopwatch_Cloud.Restart();
        gObjPool = new GObjPool_WithPopList<Pombix>(tans_PombixParent, prefab_Pombix, 0);
        AfterInitSet();
    }

    /// <summary>Makes ahead the pieces, skins and saved records that a full board needs, so that play does not grow
    /// their pools. Made ahead, they draw none of the game's random numbers until play first takes them, as new ones
    /// would.</summary>
    /// <param name="count">How many pieces the pool makes in all: a full board's, or more.</param>
    public void KeepPiecesAhead(int count = PiecesAhead)
    {
        gObjPool.KeepAhead(count);
        Pombix.LoadMaterials();
        gameObjects_Temp.EnsureCapacity(count);
        pombixs_Temp.EnsureCapacity(count);
        while (_spareRecords.Count < PiecesAhead)
            _spareRecords.Push(new FruitData());
        if (prefab_Pombix.isAutoLoadSkin)
            SkinLoadHelper.Instance.KeepPieceSkinsAhead(PlayerSave_PlayerDataManager.Instance.GetPombixNowSkinSave);
        KeepBringingUpAhead();

        // Those made before the pool was filled ahead, which a merge may hand out and pop.
        foreach (var piece in gObjPool.GetOutlist())
            piece.MakeTweensAhead();
        for (var idle = gObjPool.GetIdle(); idle.MoveNext();)
            idle.Current.MakeTweensAhead();
    }

    // The first drop would otherwise make the routine that brings the next piece up, its steps and its wait. A routine
    // with nothing to do ends as it starts, and is then restarted for every drop.
    private void KeepBringingUpAhead()
    {
        (_bringUpSteps ??= new NextPieceSteps(this)).Prepare();
        if (_bringingUp is null && SceneObject.IsActiveInScene)
            _bringingUp = StartRoutine(((IEnumerable)Array.Empty<object>()).GetEnumerator());
    }

    /// <summary>Starts an empty board.</summary>
    public void Refresh()
    {
        RecycleAll();
        timer_Stopwatch_Cloud!.Restart();
        RefreshNextPX();
        BringUpNextPiece();
    }

    /// <summary>Takes up a saved game's held and next levels. One that no new piece can have is drawn anew.</summary>
    public void Reload(int now, int next)
    {
        if (_tempPombix is not null)
            RecyclePX(_tempPombix);

        RefreshNextPX(Sound(now));
        BringUpNextPiece(followedBy: Sound(next));

        static int Sound(int level) => level is >= 1 and <= curMaxLevel ? level : _GetPombixLevel();
    }

    /// <summary>Releases the held piece if that is allowed now, and tells whether it was.</summary>
    public bool DropPX()
    {
        if (!isReady || _tempPombix is null || !IsPlaying)
            return false;

        timer_Stopwatch_Cloud!.Restart();
        DropPombix();
        _tempPombix = null;
        _isPiecePending = true;
        BringUpLater();
        return true;
    }

    public void RefreshNextPX() => RefreshNextPX(_GetPombixLevel());

    public void RefreshNextPX(int next) => _bubbleNextLvl = next;

    public virtual Pombix GetANewPX(Transform? parent)
    {
        var piece = gObjPool.GetObj();
        if (parent is not null)
            piece.Transform.SetParent(parent);
        piece.RefreshPX(this);
        piece.onMerge = _onMerge ??= OnMerge;
        return piece;
    }

    public virtual void RecyclePX(Pombix piece)
    {
        if (piece == _tempPombix)
            _tempPombix = null;
        gObjPool.RecycleObj(piece);
    }

    public void RecycleAll()
    {
        _tempPombix = null;
        _isPiecePending = false;
        gObjPool.RecycleOutlist();
    }

    /// <summary>Every live piece, the held one too. The list is the pool's own: copy it to sort it.</summary>
    public List<Pombix> GetAllPXs() => gObjPool.GetOutlist();

    /// <summary>Ends the merges that are under way, so that each is one piece and not half of two.</summary>
    public void CompleteMerges()
    {
        // A merge gives back its partner, which changes the pool's own list.
        pombixs_Temp.AddRange(GetAllPXs());
        foreach (var piece in pombixs_Temp)
            piece.CompleteMerge();
        pombixs_Temp.Clear();
    }

    /// <summary>Brings up the piece that follows a drop without waiting, if it is still to come.</summary>
    public void MakePendingPiece()
    {
        if (_isPiecePending)
            BringUpNextPiece();
    }

    /// <summary>Whether the board is as play leaves it between moves: a piece held, none in its first fall or merging.
    /// </summary>
    public bool IsStill => IsStillBut(falls: false);

    /// <summary>Whether a piece is held and none is merging, whatever may be on its first way down.</summary>
    public bool IsStillButForFalls => IsStillBut(falls: true);

    private bool IsStillBut(bool falls)
    {
        if (_tempPombix is null)
            return false;
        foreach (var piece in GetAllPXs())
        {
            if (piece != _tempPombix && ((piece.IsInFirstFall && !falls) || piece.IsMerging))
                return false;
        }

        return true;
    }

    /// <summary>Writes the board as saved into a list, reusing the pieces of data that it holds already, so that
    /// keeping a board makes no more garbage than its text. The held piece is not saved, nor one on its way down, nor
    /// one lost to physics.</summary>
    public void CopyFruitDatasTo(List<FruitData> saved)
    {
        var count = 0;
        foreach (var piece in GetAllPXs())
        {
            if (!IsSaved(piece))
                continue;
            if (count == saved.Count)
                saved.Add(SpareRecord());
            var place = piece.Transform.Position;
            (saved[count++] ??= SpareRecord()).SetData(piece.cur_level, place.X, place.Y);
        }

        for (var i = count; i < saved.Count; i++)
        {
            if (saved[i] is { } spare && _spareRecords.Count < PiecesAhead)
                _spareRecords.Push(spare);
        }

        saved.RemoveRange(count, saved.Count - count);

        FruitData SpareRecord() => _spareRecords.TryPop(out var spare) ? spare : new FruitData();
    }

    /// <summary>Whether the pieces that a save would hold are others than these, or lie elsewhere by more than so far.
    /// </summary>
    public bool HasMovedFrom(List<FruitData> saved, float metres)
    {
        var count = 0;
        foreach (var piece in GetAllPXs())
        {
            if (!IsSaved(piece))
                continue;
            if (count == saved.Count || saved[count++] is not { } data || data.fruitLevel != piece.cur_level
                || Vector2.Distance(piece.Transform.Position, new Vector2(data.posx, data.posy)) > metres)
                return true;
        }

        return count != saved.Count;
    }

    /// <summary>The landed pieces, in a list that the next call reuses, and the highest and lowest by top.</summary>
    public (List<Pombix> Landed, Pombix? Highest, Pombix? Lowest) GetPXs_HighestPX()
    {
        gameObjects_Temp.Clear();
        Pombix? highest = null, lowest = null;
        foreach (var piece in GetAllPXs())
        {
            if (!piece.HasLanded || piece == _tempPombix)
                continue;

            gameObjects_Temp.Add(piece);
            if (highest is null || piece.Top > highest.Top)
                highest = piece;
            if (lowest is null || piece.Top < lowest.Top)
                lowest = piece;
        }

        return (gameObjects_Temp, highest, lowest);
    }

    /// <summary>Draws the aim line from the held piece down to whatever lies below it.</summary>
    public void ShowTargetLine()
    {
        hit = Physics.Raycast(line_Start.Position, -Vector2.UnitY, lineLayerMask);
        if (hit is not { Point: var end })
            return;

        img_Line.Transform.Height = line_Start.AnchoredPosition.Y - Transform.ToLocal(end).Y;
        img_Line.Transform.Position = line_Start.Position;
        img_Line.SceneObject.SetActive(true);
    }

    public void HideTargetLine() => img_Line.SceneObject.SetActive(false);

    /// <summary>Makes a held piece of the next level, unless one is held.</summary>
    protected virtual void AddPombix()
    {
        if (_tempPombix is not null)
            return;

        var piece = _tempPombix = GetANewPX(generatePoint);
        piece.DisabelPombix();
        piece.SetPombix(_bubbleNextLvl, isNew: true);
        piece.Transform.Position = generatePoint.Position;
        piece.GrowIn();
    }

    protected virtual void DropPombix()
    {
        var piece = _tempPombix!;
        piece.SceneObject.SetActive(true);
        piece.Transform.SetParent(tans_PombixParent);
        piece.EnablePombix(0, StartSpeed);
        piece.IsInFirstFall = true;
        onDropPombix?.Invoke(piece);
    }

    protected virtual void AfterInitSet()
    {
    }

    protected virtual void BeforeUpdate()
    {
    }

    protected virtual void AfterUpdate()
    {
    }

    protected override void OnEnable()
    {
        if (isAutoLoadSkin)
            cloudSkinLoader.SetData(SkinType.Cloud);
    }

    protected override void Update()
    {
        if (timer_Stopwatch_Cloud is null)
            return;

        BeforeUpdate();
        timer_Stopwatch_Cloud.Update();

        // Watched here rather than announced: a restart also sets the state, while the old board is still there.
        if (_wasHalted && IsPlaying)
            CatchUp();
        _wasHalted = !IsPlaying;

        // The pile moves under a hand that rests.
        if (img_Line.SceneObject.Active)
            ShowTargetLine();
        AfterUpdate();
    }

    private bool IsSaved(Pombix piece) =>
        piece != _tempPombix && !piece.IsInFirstFall
        && float.IsFinite(piece.Transform.Position.X) && float.IsFinite(piece.Transform.Position.Y);

    // Draws by the weights of the first levels, read in place so that a draw makes nothing for the collector.
    private static int _GetPombixLevel()
    {
        var weights = GlobalDataManager.Instance.EvaluateRand;
        var levels = Math.Min(curMaxLevel, weights.Count);
        var sum = 0;
        for (var level = 1; level <= levels; level++)
            sum += weights[level - 1];

        var lot = Rng.Range(1, sum + 1);
        for (var level = 1; level <= levels; level++)
        {
            lot -= weights[level - 1];
            if (lot <= 0)
                return level;
        }

        return 0;
    }

    // One routine and one set of steps serve every drop, so that a drop allocates nothing. Should the routine of the
    // drop before still wait, as after a change of the cooldown, this drop has a routine of its own.
    private void BringUpLater()
    {
        if (_bringingUp is { IsDone: false })
        {
            StartRoutine(new NextPieceSteps(this));
            return;
        }

        (_bringUpSteps ??= new NextPieceSteps(this)).Reset();
        _bringingUp = RestartRoutine(_bringingUp, _bringUpSteps);
    }

    private void BringUpNextPiece(int? followedBy = null)
    {
        _isPiecePending = false;
        AddPombix();
        RefreshNextPX(followedBy ?? _GetPombixLevel());
        onAddNewPombix?.Invoke(_tempPombix!.cur_level, _bubbleNextLvl);
    }

    /// <summary>Does what fell due in a pause, when pieces moved on but nothing landed, merged or came up.</summary>
    private void CatchUp()
    {
        MakePendingPiece();
        foreach (var piece in GetAllPXs().ToArray())
            piece.HandleCurrentContacts();
    }

    private void OnMerge(int level) => onMerge?.Invoke(level);
}
