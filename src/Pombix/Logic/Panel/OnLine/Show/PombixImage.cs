namespace Game;

/// <summary>A piece in the mirror. It falls and rolls by itself between two reports, and never merges.</summary>
public sealed class PombixImage : Component, IMadeAhead
{
    public float mess_Mul = 1;
    public float startSpeed = -4;
    public float startGravity = 0.98f;
    public float gravity = 0.8f;
    public float pombix_Expand = 1.1f;

    private SkinLoader skinLoader = null!;
    private Skin_Pombix? skin;
    private CircleCollider collider = null!;
    private Body rigibody = null!;
    private Sequence? pop;

    /// <summary>The piece's own record, for as long as it is shown.</summary>
    public PombixData? pxData { get; private set; }

    public Transform rectTransform => Transform;

    public static SceneObject Build() =>
        Group<PombixImage>(image => [SkinLoader.Build().Fill().Bind(out image.skinLoader)])
            .Named(nameof(PombixImage)).With(new Body()).With(new CircleCollider());

    public void Init(PombixData data, bool isNew, int skinID)
    {
        pxData = data;
        Transform.LocalRotation = 0;
        UpdateLocal(data);
        SetImage(data.level, skinID);
        SetCollider(data.level);
        rigibody.GravityScale = isNew ? startGravity : gravity;
        if (isNew)
        {
            rigibody.Velocity = new Vector2(0, startSpeed);
            return;
        }

        Transform.LocalScale = Vector2.Zero;
        if (pop is null)
            pop = MakePop();
        else
            pop.Renew();
        if (data.level >= GameMediation.bigLevel)
            FlyToOpponentsBar();
    }

    /// <summary>Takes a reported place and speed, and returns the report to its pool.</summary>
    public void UpdateLocal(PXLocal record)
    {
        pxData?.SetLocal(record.x, record.y, record.vx, record.vy);
        Transform.LocalPosition = new Vector2(record.x, record.y);
        rigibody.Velocity = new Vector2(record.vx, record.vy);
        PXClassPoolManger.Instance.PXLocalPool.PutBack(record);
    }

    public void SetImage(int level, int skinID)
    {
        Transform.SizeDelta = new Vector2(ConfigController.Instance.pombixSizeConfig.pombixSizeDic[level].size);
        skinLoader.SetData(skinID, ShowBoxView.SlotOf(level)!.Value);
    }

    public void SetCollider(int level)
    {
        collider.Radius = Transform.Width / Pombix.SizePerRadius;
        rigibody.Mass = mess_Mul * level;

        // Unlike on a real board, the first big level still has the middle material.
        collider.Material = Pombix.MaterialOf(level, firstBigLevel: GameMediation.bigLevel + 1);
    }

    // A piece made ahead of a battle makes its pop then, stopped. It pops from nothing every time, where the kept
    // sequence reads its start, and goes to the end of the tweens playing, as a new one would.
    void IMadeAhead.OnMadeAhead()
    {
        (pop ??= MakePop()).Kill();
        skinLoader.AfterLoadCallBackG ??= Wear;
        // Where its skin goes, as the first that it shows would make it.
        skinLoader.trans_LoadParent.MakeRoomForChildren(1);
    }

    public void SetSize() => skin?.SetSize(Transform.Width, Transform.Height);

    public void ClearData()
    {
        PXClassPoolManger.Instance.PXDataPool.PutBack(pxData);
        pxData = null;
    }

    protected override void OnCreate()
    {
        (rigibody, collider) = (SceneObject.Require<Body>(), SceneObject.Require<CircleCollider>());
        skinLoader.AfterLoadCallBackG ??= Wear;
    }

    // A piece can merge again in the middle of its pop, which must not go on in its next life.
    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector2.One;
    }

    private Sequence MakePop() => new Sequence(Transform)
        .Append(Transform.TweenScale(pombix_Expand, 0.15f))
        .Append(Transform.TweenScale(1, 0.1f));

    private void Wear(SceneObject instance)
    {
        skin = instance.Get<Skin_Pombix>();
        if (skin is null)
        {
            VorelDebug.LogError($"The skin {instance.Name} has no Skin_Pombix.");
            return;
        }

        skin.Init();
        skin.ChangeToStay();
        skin.DisableFaceUpdate();
        skin.Transform.LocalRotation = 0;
        SetSize();
    }

    private void FlyToOpponentsBar()
    {
        var bar = UIManager.Instance.GetWindow<Panel_MainGameOnline>()?.OtherBar;
        if (PXPunMgr.Instance.ShowBoxPosToMainGamePos(Transform.Position) is (true, var start))
            bar?.ReceiveFlight(start, Vector3.UnitZ, 0.4f, OnlineTimeBar.OtherLinger);
    }
}
