namespace Game;

/// <summary>A piece of the tutorial: it looks and merges like the board's, without pools or score.</summary>
public sealed class GuidePX : Component, IContactListener
{
    private const string TemplatePath = "UIPrefabs/Common/Pombix_Guide";
    private const float RestingScale = 1.48f;
    private const int FirstBigLevel = 7;

    public int cur_level = 1;

    /// <summary>Whether the piece may still take part in a merge.</summary>
    public bool isCollider = true;

    private CircleCollider _collider = null!;
    private SkinLoader skinLoader = null!;

    public Transform rectTransform => Transform;

    private static PombixSizeConfig pombixSizeConfig => ConfigController.Instance.pombixSizeConfig;

    /// <summary>A piece that hangs still while its gravity factor is 0.</summary>
    public static SceneObject Build(int level, float gravity) => Group(SkinLoader.Build().Named(nameof(skinLoader)))
        .With(new Body { GravityScale = gravity }).With(new CircleCollider()).With(new GuidePX { cur_level = level });

    /// <summary>Gives the piece the look and size of a level. Only a new piece collides.</summary>
    public void SetPombix(int level, bool isNew)
    {
        cur_level = level;
        Transform.Size = new Vector2(pombixSizeConfig.pombixSizeDic[level].size);
        skinLoader.Dress(level, Transform.Size)?.DisableFaceUpdate();
        Transform.LocalScale = new Vector2(RestingScale);
        if (!isNew)
            _collider.Enabled = false;

        SceneObject.Tag = Pombix.PieceTag;
        _collider.Radius = Transform.Width / Pombix.SizePerRadius;
        _collider.Material = Pombix.MaterialOf(level, FirstBigLevel);
    }

    /// <summary>Pops the piece up from nothing at a local position.</summary>
    public void CreateNewPombixByAni(int level, float x, float y, Action? call_back)
    {
        Transform.LocalPosition = new Vector2(x, y);
        SetPombix(level, isNew: true);
        SceneObject.Require<Body>().GravityScale = 1;
        Transform.LocalScale = Vector2.Zero;
        new Sequence(Transform)
            .Append(Transform.TweenScale(2, 0.15f))
            .Append(Transform.TweenScale(RestingScale, 0.1f))
            .OnComplete(call_back);
    }

    /// <summary>The higher of two equal pieces merges them. Pieces of the top level stay as they are.</summary>
    public void OnContact(Contact contact)
    {
        if (contact.Other.SceneObject.Tag != Pombix.PieceTag
            || contact.Other.Get<GuidePX>() is not { isCollider: true } other
            || !isCollider
            || other.cur_level != cur_level
            || cur_level >= GlobalDataManager.Instance.maxLevel
            || other.Transform.LocalPosition.Y > Transform.LocalPosition.Y)
        {
            return;
        }

        isCollider = other.isCollider = false;
        _collider.Enabled = other._collider.Enabled = false;
        other.SceneObject.Destroy();
        var meeting = other.Transform.LocalPosition;
        Transform.TweenLocalPosition(meeting, 0.2f).OnComplete(() => GiveWayToNextLevel(meeting));
        SoundManager.Instance.PlaySound2D(SoundDefine.merge);
    }

    protected override void OnCreate()
    {
        _collider = SceneObject.Require<CircleCollider>();
        skinLoader = Transform.Find(nameof(skinLoader))!.SceneObject.Require<SkinLoader>();
        SetPombix(cur_level, isNew: true);
    }

    [Template(TemplatePath)]
    private static SceneObject BuildMerged() => Build(level: 1, gravity: 0);

    private void GiveWayToNextLevel(Vector2 place)
    {
        var merged = Resources.Require<GuidePX>(TemplatePath).Clone(Transform.Parent);
        if (cur_level + 1 == GlobalDataManager.Instance.maxLevel)
            SoundManager.Instance.PlaySound2D(SoundDefine.biggest_px);

        var window = UIManager.Instance.GetWindow<Panel_Guide>();
        window?.AddParticleByPosAndLevel(Transform.LocalPosition.X, Transform.LocalPosition.Y, cur_level);
        merged.CreateNewPombixByAni(cur_level + 1, place.X, place.Y, () => window?.ShowNext());
        SceneObject.DestroyNow();
    }
}
