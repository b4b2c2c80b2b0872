/*
 * Opens a private room and waits in it for a guest. Showing the view enters the game and calls
 * Find to request a room, then OnGetVorelRoomID puts the number on the card and reveals the share
 * component. A guest's arrival comes from the base class through OnTriggerMatchSuccess, which
 * leads to OnMatchSuccess and the count-down. The room and connection events stay subscribed from
 * OnInit to OnDestroy, even while another view is shown, so their handlers test IsActive first.
 */
using Pombix.Rooms;

namespace Game;

/// <summary>The view that opens a private room and shows its number until a guest comes.</summary>
public sealed partial class OnlineMatch_CreateRoom : OnlineMatch_Rand
{
    private Label roomStateText = null!;
    private TextLoading finLoding = null!;
    private Label RoomNumberText = null!;
    private SceneObject mFindingParent = null!;
    private ShareComponent shareComponent = null!;

    public override void OnInit()
    {
        base.OnInit();
        RoomEvent.JoinRoomFailed += OnJoinRoomFail;
        PhotonConnect.OnDisconnectedByMaxTry += OnDisconnectedByMaxTry;
        RoomEvent.OnGetVorelRoomID += OnGetVorelRoomID;
        RoomEvent.OnCreateRoomFail += OnCreateRoomFail;
        shareComponent.AddListener(OnClickShare, OnClickCopy);
    }

    public override void OnBeforeShow(UIWindowContextData? data)
    {
        base.OnBeforeShow(data);
        // An earlier match hid this button in OnTriggerMatchSuccess and the card in
        // OnMatchSuccess, so each new showing has to bring both back.
        btn_canel.SceneObject.SetActive(true);
        mFindingParent.SetActive(true);
        RoomNumberText.Text = "?????";
        // Sharing stays hidden until OnGetVorelRoomID has a number to hand out.
        shareComponent.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Leaves out the base version on purpose of behaviour: that one would set the random identity
    /// and start the wait for a computer opponent, whereas a private room waits for its guest
    /// without a limit set here.
    /// </summary>
    public override void OnAfterShow(UIWindowContextData? data)
    {
        ShowCreating(true);
        setSelfMatchData();
        Manager.PlayerRoomIdentity = PvpPlayerRoomIdentity.Create;
        EnterAndFind().Forget();
    }

    /// <summary>
    /// Reached through EnterAndFind, once the manager has finished entering the game.
    /// </summary>
    public override void Find() => Manager.CreatePvpRoom();

    public override void Cancel()
    {
        PombixEvent.Player_CreateRoomCancel();
        LeaveForHome();
    }

    /// <summary>
    /// Takes away cancelling and sharing before the base method fetches the guest's data and calls
    /// OnMatchSuccess, so neither is on offer during the count-down.
    /// </summary>
    public override void OnTriggerMatchSuccess(RoomPlayer player)
    {
        PombixEvent.Player_CreateRoomPlayed();
        btn_canel.SceneObject.SetActive(false);
        shareComponent.SceneObject.SetActive(false);
        base.OnTriggerMatchSuccess(player);
    }

    public override void OnMatchSuccess(MatchData data)
    {
        if (!IsActive)
            return;

        mFindingParent.SetActive(false);
        // Only the opponent's card is filled here, because the own card has been on show since
        // OnAfterShow.
        setOtherMatchData(data);
        CountDownAfterCards().Forget();
    }

    public override bool IsHideInspector() => true;

    /// <summary>
    /// Showing the busy line leaves the state text untouched, since the line covers it. The text is
    /// set just before the line is hidden, so it is current when it appears.
    /// </summary>
    public void ShowCreating(bool isShow)
    {
        if (isShow)
        {
            finLoding.Show(Tr("Assigning room numbers."));
            return;
        }

        roomStateText.Text = Tr("Invite players to join");
        finLoding.Hide();
    }

    public void BeforeFind() => setSelfMatchData();

    public void setSelfMatchData() => ownMatch.ShowRightNow(OwnName, Record.matchCount, Record.matchRate);

    public void setOtherMatchData(MatchData data) => otherMatch.Show(data.nickName, data.matchCount, data.matchRate);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RoomEvent.JoinRoomFailed -= OnJoinRoomFail;
        PhotonConnect.OnDisconnectedByMaxTry -= OnDisconnectedByMaxTry;
        RoomEvent.OnGetVorelRoomID -= OnGetVorelRoomID;
        RoomEvent.OnCreateRoomFail -= OnCreateRoomFail;
    }

    private static void OnClickShare()
    {
        PombixEvent.Share_click(ShareSence.MatchRoomNum);
        // The click is recorded even when there is no number yet, but the share itself needs one.
        if (Manager.VorelRoomID is not { Length: > 0 } number)
            return;

        VorelDeepLinkMgr.InstanceNotAutoCreate?.CreateRoomShare(
            number,
            Tr("Join me in the battle room:"),
            Tr("Pombix Game-Apps on Google Play"),
            Tr("2-player battle, endless fun."),
            _IconName: null);
    }

    private void OnClickCopy()
    {
        Application.Clipboard.Text = shareComponent.GetRoomNum();
        NoticeHelper.ShowNotcie(Tr("Room number copied."), true, 3);
    }

    private void OnGetVorelRoomID(bool success, string? RoomID)
    {
        if (!IsActive)
            return;

        if (!success)
        {
            // Cancel is the callback of this message, so the view stays open behind it until the
            // player answers and is then led home.
            MessageBoxHealper.Show_OneButtonMSGBos(
                Tr("Current capacity is full, please try again later."), Cancel, false);
            return;
        }

        PombixEvent.Player_CreateRoomSucc();
        // One assignment feeds both the label and the share component, so the number shown and the
        // number copied are the same. A missing number becomes an empty string.
        shareComponent.SetData(RoomNumberText.Text = Manager.VorelRoomID ?? "");
        ShowCreating(false);
        shareComponent.SceneObject.SetActive(true);
        PombixEvent.Share_show(ShareSence.MatchRoomNum);
    }

    private void OnCreateRoomFail()
    {
        if (IsActive)
            MessageBoxHealper.Show_OneButtonMSGBos(Tr("Failed to create room, please try again later"), Cancel, false);
    }

    /// <summary>
    /// Passes no callback with its message, so the player remains in this view, unlike after a
    /// failed creation.
    /// </summary>
    private void OnJoinRoomFail()
    {
        if (IsActive)
            MessageBoxHealper.Show_OneButtonMSGBos(Tr("Failed to join room, please retry."), null, true);
    }

    private void OnDisconnectedByMaxTry()
    {
        if (!IsActive)
            return;

        Manager.LeaveGame(false);
        VorelDebug.Log("OnDisconnectedByMaxTry in createroom", VorelDebug.Red);
    }
}
