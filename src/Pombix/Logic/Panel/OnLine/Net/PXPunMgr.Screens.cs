namespace Game;

// All that the manager asks of the battle screen, its notices and the mirror of the opponent's board.
public sealed partial class PXPunMgr
{
    /// <summary>Keeps the mirror's bodies clear of the other boards.</summary>
    private static readonly Vector2 RigOffset = new(-100, -100);

    private SceneObject? boxViewRootObj;
    private ShowBoxGroup? m_Panel_ShowBox;

    /// <summary>The camera that sees the mirror.</summary>
    public Camera? boxCamera { get; private set; }

    /// <summary>The rectangle of the battle screen in which the mirror is shown.</summary>
    internal Transform? MirrorFrame { get; set; }

    /// <summary>Builds the mirror rig, unless the online cycle ends first.</summary>
    public async Task<SceneObject> CreateBox()
    {
        var cycle = Cycle;
        var template = await Resources.LoadByAddress(ShowBoxGroup.RigPath)
            ?? throw new FileNotFoundException("The mirror rig has no template.", ShowBoxGroup.RigPath);
        cycle.ThrowIfCancellationRequested();

        var rig = template.Clone(Transform);
        rig.Transform.LocalPosition += RigOffset;
        boxCamera = rig.GetInChildren<Camera>(includeInactive: true);
        m_Panel_ShowBox = rig.GetInChildren<ShowBoxGroup>(includeInactive: true);
        return rig;
    }

    public void ShowBoxInit(ShowBoxModelServerData? data) => m_Panel_ShowBox?.Init(data);

    /// <summary>Where a point of the mirror appears on the battle screen; both are world positions.</summary>
    public (bool Ok, Vector2 Position) ShowBoxPosToMainGamePos(Vector2 position)
    {
        if (!boxCamera.IsAlive() || MirrorFrame is not { } frame)
            return (false, Vector2.Zero);

        var fit = frame.Size / boxCamera.ViewSize;
        var fromCentre = (position - boxCamera.Transform.Position) * Math.Min(fit.X, fit.Y);
        return (true, frame.ToWorld(frame.Rect.Center + fromCentre));
    }

    private void DestroyBox()
    {
        boxViewRootObj?.Destroy();
        boxViewRootObj = null;
        boxCamera = null;
        m_Panel_ShowBox = null;
    }

    /// <summary>Starts the mirror, shows the battle screen and binds it to the model and to this manager.</summary>
    private void ShowBattleScreen(string mode, ShowBoxModel model)
    {
        ShowBoxInit(otherBoxModelData);
        var screen = UIManager.Instance.ShowWindow<Panel_MainGameOnline>(new UIWindowContextData(mode))!;
        screen.ShowRawImg.Texture = boxCamera?.Texture;
        MirrorFrame = screen.ShowRawImg.Transform;
        model.synchrodata = screen;
        LocalBoxViewBoom = screen.BoomAction;
        BeforeLocalLose = screen.BeforeLose;
    }

    private static void StartNotice(Action then, string message) =>
        CountDownPanelHelper.StartCountDown(then, message, NoticeSeconds);
}
