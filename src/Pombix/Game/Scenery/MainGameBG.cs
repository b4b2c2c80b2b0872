namespace Game;

/// <summary>Shows the player's background, with its front part lifted into a layer of its own.</summary>
public sealed class MainGameBG : Component
{
    internal const string BackPart = "bg_Cube";
    internal const string FrontPart = "fg_Cube";

    /// <summary>How far both parts move up on a screen whose top is covered.</summary>
    internal const float Shift = 88;

    private SkinLoader loader = null!;
    private Transform trans_FG = null!;
    private Transform? trans_Ori;
    private Transform? fg_Cube;
    private Transform? bg_Cube;

    /// <summary>The height of the strip above the safe area.</summary>
    public static float safeAreaY => Math.Clamp(Screen.Height - Screen.SafeArea.Max.Y, 0, 98);

    /// <summary>The background, and over it the layer of its front part. It fills its parent.</summary>
    public static SceneObject Build() => Group<MainGameBG>(background =>
    [
        SkinLoader.Build().Fill().Bind(out background.loader),
        Group().Fill().Bind(out background.trans_FG),
    ]).Named("MainGameBG").Fill();

    protected override void OnCreate() => loader.AfterLoadCallBack = TakeApart;

    protected override void OnEnable()
    {
        PutTogether();
        loader.SetData(SkinType.BG);
    }

    private void TakeApart()
    {
        // With two loads under way, the instance just replaced went to the pool without its front part.
        PutTogether();

        var instance = loader.tempObj!.Transform;

        // Read as the screen comes up, not in the first frame of play that draws it.
        PictureReading.ReadAhead(instance.SceneObject);
        (fg_Cube, bg_Cube) = (instance.Find(FrontPart)!, instance.Find(BackPart));
        instance.OffsetMin = instance.OffsetMax = Vector2.Zero;
        trans_Ori = fg_Cube.Parent;
        fg_Cube.SetParent(trans_FG);
        fg_Cube.SceneObject.Get<Image>()?.TakesPointer = false;
        MoveParts(Shift);
    }

    private void PutTogether()
    {
        MoveParts(-Shift);

        // Its instance may lie far away in the pool by now, so its place in the world says nothing.
        fg_Cube?.SceneObject.Spawn(trans_Ori).Fill().Scaled(1);
        fg_Cube = bg_Cube = null;
    }

    private void MoveParts(float up)
    {
        if (safeAreaY <= 0)
            return;

        fg_Cube?.LocalPosition += new Vector2(0, up);
        bg_Cube?.LocalPosition += new Vector2(0, up);
    }
}
