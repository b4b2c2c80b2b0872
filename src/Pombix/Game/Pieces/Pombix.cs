namespace Game;

/// <summary>A piece: it is held, dropped, lands, and merges with a piece of its own level that it touches.</summary>
public partial class Pombix : Fruit, IMadeAhead
{
    internal const string PieceTag = "px";
    internal const int ReportedContacts = 10;

    // The collider is a little smaller than the picture, so that resting pieces are seen to touch.
    internal const float SizePerRadius = 2.04f;
    private const float PopSettleSeconds = 0.1f;
    private const float GrowInSeconds = 0.2f;

    private static PombixSizeConfig? pombixSizeConfig;
    private static GameSettingConfig? gameSettingConfig;
    private static PhysicsMaterial? Pombix_small_PhysicMat;
    private static PhysicsMaterial? Pombix_mid_PhysicMat;
    private static PhysicsMaterial? Pombix_big_PhysicMat;

    /// <summary>This piece has begun to merge with one below it, at this level.</summary>
    public Action<int>? onMerge;

    /// <summary>The merge that this piece began is complete.</summary>
    public Action<int>? afterMerge;

    /// <summary>The result of this piece's merge has popped to its size, with this level.</summary>
    public Action<int>? afterCreatePX;

    public IPombixCreater pombixCreater = null!;
    public bool isAutoPlayParticle = true;
    public bool isAutoLoadSkin = true;
    public bool isAutoPlaySound = true;

    /// <summary>Whether the piece may still take part in a merge.</summary>
    public bool isCollider = true;

    /// <summary>Whether the piece has yet to touch the floor.</summary>
    public bool isNotBottom = true;

    /// <summary>The gravity factor from the first contact on.</summary>
    public float gravity = 0.98f;

    /// <summary>The mass per level.</summary>
    public float mess_Mul = 2;

    /// <summary>The peak scale of a merge result's pop.</summary>
    public float pombix_Expand = 1.5f;

    /// <summary>The seconds that the pop takes to reach its peak.</summary>
    public float pombix_Expand_Speed = 0.15f;

    public SkinLoader skinLoader = null!;
    public Skin_Pombix? skin;
    public LayerMask layerMask_Collider;
    public LayerMask layerMask_PX;
    public Body rigibody = null!;

    private CircleCollider _collider = null!;
    private int _ColliderLayerName = -1;
    private int _PXLayerName = -1;
    private Sequence? sequence;
    private Tween? _growIn;

    public Transform rectTransform => Transform;

    /// <summary>The layer of loose pieces, read from its mask once.</summary>
    public int ColliderLayerName =>
        _ColliderLayerName >= 0 ? _ColliderLayerName : _ColliderLayerName = layerMask_Collider.LowestLayer;

    /// <summary>The layer of landed pieces, which alone count for the lose line, read from its mask once.</summary>
    public int PXLayerName => _PXLayerName >= 0 ? _PXLayerName : _PXLayerName = layerMask_PX.LowestLayer;

    /// <summary>Whether the piece has touched the floor or a piece that had landed.</summary>
    public bool HasLanded => SceneObject.Layer == PXLayerName;

    /// <summary>Whether the piece has left the dropper and met neither the floor nor another piece yet.</summary>
    public bool IsInFirstFall { get; set; }

    /// <summary>The height of the piece's upper edge above the floor.</summary>
    public float Top => Transform.AnchoredPosition.Y + Transform.Height / 2;

    /// <summary>Clears what a pooled piece remembers of its last life.</summary>
    public void RefreshPX(IPombixCreater creater)
    {
        pombixCreater = creater;
        ForceCheckValueIsNull();
        isCollider = isNotBottom = true;
        IsInFirstFall = false;
        SceneObject.Layer = ColliderLayerName;
        Transform.LocalRotation = 0;
    }

    public void ForceCheckValueIsNull()
    {
        pombixSizeConfig ??= ConfigController.Instance.pombixSizeConfig;
        gameSettingConfig ??= ConfigController.Instance.gameSettingConfig;
        rigibody ??= SceneObject.Require<Body>();
        _collider ??= SceneObject.Require<CircleCollider>();
    }

    /// <summary>Lets the piece fall, starting at a speed in metres a second.</summary>
    public void EnablePombix(float vx, float vy)
    {
        rigibody.Velocity = new Vector2(vx, vy);
        rigibody.GravityScale = gameSettingConfig!.gravityScale;
        _collider.Enabled = true;
    }

    /// <summary>Holds the piece still, touching nothing.</summary>
    public void DisabelPombix()
    {
        rigibody.Velocity = Vector2.Zero;
        rigibody.GravityScale = 0;
        _collider.Enabled = false;
    }

    /// <summary>Gives the piece the look, size and weight of a level. A new piece does not collide yet.</summary>
    public virtual void SetPombix(int level, bool isNew)
    {
        cur_level = level;
        var size = pombixSizeConfig!.pombixSizeDic[level].size;
        Transform.SizeDelta = new Vector2(size);
        if (isAutoLoadSkin)
            Dress(level);

        SceneObject.Tag = PieceTag;
        rigibody.Mass = mess_Mul * level;
        _collider.Enabled = !isNew;
        _collider.Radius = size / SizePerRadius;
        _collider.Material = MaterialOf(level);
    }

    /// <summary>The material of a level. The three are loaded once and shared by every board.</summary>
    internal static PhysicsMaterial MaterialOf(int level, int firstBigLevel = GameMediation.bigLevel) => level switch
    {
        < GameMediation.midLevel => Pombix_small_PhysicMat ??= LoadMaterial("Material/Pombix_small")!,
        _ when level < firstBigLevel => Pombix_mid_PhysicMat ??= LoadMaterial("Material/Pombix_mid")!,
        _ => Pombix_big_PhysicMat ??= LoadMaterial("Material/Pombix_big")!,
    };

    /// <summary>Loads the three materials, as the first piece of each kind would.</summary>
    internal static void LoadMaterials()
    {
        MaterialOf(1);
        MaterialOf(GameMediation.midLevel);
        MaterialOf(GameMediation.bigLevel);
    }

    /// <summary>Pops the piece up from nothing at a local position.</summary>
    public void CreateNewPombixByAni(int level, float x, float y, Action? callBack)
    {
        Transform.LocalPosition = new Vector2(x, y);
        SetPombix(level, isNew: false);
        rigibody.GravityScale = gravity;
        Transform.LocalScale = Vector2.Zero;
        sequence ??= MakePop();
        sequence.OnComplete(callBack).Restart();
    }

    /// <summary>Grows the piece from nothing to its size, as a new piece in the dropper does, on a tween that the piece
    /// keeps for every time.</summary>
    public void GrowIn()
    {
        Transform.LocalScale = Vector2.Zero;
        if (_growIn is null)
            _growIn = MakeGrowIn();
        else
            _growIn.Renew();
    }

    // A piece that its board makes ahead of play makes its tweens then, stopped, so that its first drop, merge and pop
    // make nothing for the collector. A tween reads its start values when it first moves, so these move as tweens made
    // at that moment would, and they are renewed or restarted to the end of the tweens playing, where a new one goes.
    void IMadeAhead.OnMadeAhead()
    {
        (_growIn ??= MakeGrowIn()).Kill();
        (_mergeMove ??= MakeMergeMove()).Kill();
        (sequence ??= MakePop()).Kill();

        // And the place where its skin goes, as the first skin that comes would.
        skinLoader.trans_LoadParent.MakeRoomForChildren(1);
    }

    /// <summary>
    /// Makes the tweens that a piece made ahead has, stopped, for one that was made in play, as a board's first held
    /// piece is, or that a saved game brought back: those that it has already are left as they are.
    /// </summary>
    internal void MakeTweensAhead()
    {
        if (_growIn is null)
            (_growIn = MakeGrowIn()).Kill();
        if (_mergeMove is null)
            (_mergeMove = MakeMergeMove()).Kill();
        if (sequence is null)
            (sequence = MakePop()).Kill();
    }

    public void Recycle()
    {
        pombixCreater.RecyclePX(this);
        OnRecycle();
    }

    /// <summary>What the piece touches now, ten contacts at most.</summary>
    public Contact[] GetContacts()
    {
        var contacts = new Contact[ReportedContacts];
        return contacts[..rigibody.GetContacts(contacts)];
    }

    /// <summary>Writes a number on the piece, to follow it while debugging.</summary>
    public void TryAddDebugTextID(int id)
    {
        var label = SceneObject.GetInChildren<Label>() ?? Resources.Require<Label>(DebugTextPath).Clone(Transform);
        label.Text = $"{id}";
    }

    protected override void OnSetFruitData(FruitData data) => SetPombix(data.fruitLevel, isNew: true);

    /// <summary>The piece has gone back to its creator.</summary>
    protected virtual void OnRecycle()
    {
    }

    // Tweens outlive deactivation: a merge that ended in the pool would leave a stray piece on the next board.
    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector2.One;
    }

    private Tween MakeGrowIn() => Transform.TweenScale(1, GrowInSeconds);

    private Sequence MakePop() => new Sequence(Transform)
        .Append(Transform.TweenScale(pombix_Expand, pombix_Expand_Speed))
        .Append(Transform.TweenScale(1, PopSettleSeconds));

    private static PhysicsMaterial? LoadMaterial(string path) => ResourceManager.Instance.Load<PhysicsMaterial>(path);

    private void Dress(int level)
    {
        skin = skinLoader.Dress(level, Transform.Size);
        skin?.EnableFaceUpdate();
    }
}
