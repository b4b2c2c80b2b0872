/*
 * Offers up to six ways on and runs the one picked. A caller sets the on...Click actions and then
 * calls OnShowBtn, which shows just the choices that have an action and picks the title. Each
 * click goes through Choose, which notes the room type where there is one, runs the action and
 * starts the closing animation on safeArea. That same animation is the guard against a second
 * choice.
 */
namespace Game;

/// <summary>The choice of how to find an opponent, or of whether to go on with the saved single game.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_OnlineModeChoose : BaseWindow
{
    private Transform safeArea = null!;
    private SceneObject panel_btn = null!;
    private Button btn_Rand = null!;
    private Button btn_createRoom = null!;
    private Button btn_findRoom = null!;
    private Button btn_continueGame = null!;
    private Button btn_restartGame = null!;
    private Button btn_PVPInstruction = null!;
    private SceneObject img_PVPInstruction = null!;
    private Button btn_close = null!;
    private Label txt_title = null!;

    public Action? onRestartClick { get; set; }
    public Action? onContinueClick { get; set; }
    public Action? onRanMatchClick { get; set; }
    public Action? onCreateRoomClick { get; set; }
    public Action? onJoinRoomClick { get; set; }
    public Action? onPVPInstructionClick { get; set; }

    /// <summary>
    /// The actions outlast the window's closing, so a caller with fewer choices clears them first.
    /// The buttons on screen change only at the next OnShowBtn.
    /// </summary>
    public void ClearBtnClick() => onRestartClick = onContinueClick =
        onRanMatchClick = onCreateRoomClick = onJoinRoomClick = onPVPInstructionClick = null;

    /// <summary>Shows the buttons that have an action, under a title that asks what they answer.</summary>
    public void OnShowBtn()
    {
        btn_Rand.SceneObject.SetActive(onRanMatchClick is not null);
        btn_createRoom.SceneObject.SetActive(onCreateRoomClick is not null);
        btn_findRoom.SceneObject.SetActive(onJoinRoomClick is not null);
        btn_continueGame.SceneObject.SetActive(onContinueClick is not null);
        btn_restartGame.SceneObject.SetActive(onRestartClick is not null);
        img_PVPInstruction.SetActive(onPVPInstructionClick is not null);
        // One of the two is enough: with only onRestartClick set, this is true and the title is
        // SingleTitle.
        var isSingle = onContinueClick is not null || onRestartClick is not null;
        txt_title.Text = Tr(isSingle ? SingleTitle : BattleTitle);
        FitToButtons();
    }

    public void OnHide() => PopOut(safeArea);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnInit()
    {
        // The lambdas read the properties at the click, not here, so actions set or replaced after
        // OnInit still take effect.
        btn_Rand.Clicked += () => Choose(onRanMatchClick, VorelCreateRoomType.Rand);
        btn_createRoom.Clicked += () => Choose(onCreateRoomClick, VorelCreateRoomType.CreateRoom);
        btn_findRoom.Clicked += () => Choose(onJoinRoomClick, VorelCreateRoomType.JoinRoom);
        btn_continueGame.Clicked += () => Choose(onContinueClick);
        btn_restartGame.Clicked += () => Choose(onRestartClick);
        btn_PVPInstruction.Clicked += () => Choose(onPVPInstructionClick);
        btn_close.Clicked += OnHide;
        // Found by its object name, which must stay equal to the field's name; First throws if no
        // label has it.
        txt_title = safeArea.SceneObject.GetAllInChildren<Label>().First(label => label.Name == nameof(txt_title));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // Stops what still animates safeArea, since the opening animation works on the same
        // transform.
        UIAnimationHelper.Cancel(safeArea);
        UIAnimationHelper.UIScaleAnimation_Open(safeArea);
    }

    protected override void OnClickBgMask() => OnHide();

    private void Choose(Action? action, VorelCreateRoomType? roomType = null)
    {
        // A second choice would change the room type under the window that the first one opened.
        if (UIAnimationHelper.IsHiding(safeArea))
            return;

        // Set before the action runs, so that the action can already read it. Choices without a
        // room type leave the earlier value in place.
        if (roomType is { } chosen)
            PXPunMgr.Instance.CreateRoomType = chosen;
        action?.Invoke();
        OnHide();
    }
}
