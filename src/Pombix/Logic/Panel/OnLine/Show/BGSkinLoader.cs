namespace Game;

/// <summary>Shows the opponent's background in the mirror, with its front part in a layer of its own.</summary>
public sealed class BGSkinLoader : Component
{
    private const string FillerPart = "bg1";
    private const float FillerScale = 1.5f;

    private static readonly Vector2 FillerRise = new(0, 350);

    public required Transform trans_FG;

    private SkinLoader skinLoader = null!;
    private Transform? trans_Ori;
    private Transform? fg_Cube;
    private Transform? _filler;

    public Transform? bg_Cube { get; private set; }

    public void Load(int skinID)
    {
        PutTogether();
        skinLoader.SetData(skinID, SkinType.BG);
    }

    protected override void OnCreate()
    {
        skinLoader = SceneObject.Require<SkinLoader>();
        skinLoader.AfterLoadCallBackG = RaiseFiller;
        skinLoader.AfterLoadCallBack = TakeApart;
    }

    private void RaiseFiller(SceneObject instance)
    {
        // With two loads under way, the instance just replaced has gone to the pool as the first one left it.
        PutTogether();
        _filler = instance.Transform.Find(FillerPart);
        _filler?.LocalScale = new Vector2(FillerScale);
        _filler?.AnchoredPosition += FillerRise;
    }

    private void TakeApart()
    {
        var instance = skinLoader.tempObj!.Transform;
        instance.OffsetMin = instance.OffsetMax = Vector2.Zero;
        (fg_Cube, bg_Cube) = (instance.Find(MainGameBG.FrontPart), instance.Find(MainGameBG.BackPart));
        trans_Ori = fg_Cube?.Parent;
        fg_Cube?.SetParent(trans_FG, keepWorld: false);
    }

    /// <summary>Undoes every change to the instance, since the pool hands it to the other screens too.</summary>
    private void PutTogether()
    {
        _filler?.LocalScale = Vector2.One;
        _filler?.AnchoredPosition -= FillerRise;
        fg_Cube?.SetParent(trans_Ori, keepWorld: false);
        _filler = fg_Cube = bg_Cube = null;
    }
}
