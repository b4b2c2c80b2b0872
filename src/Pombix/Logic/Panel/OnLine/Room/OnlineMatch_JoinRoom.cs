/*
 * Takes a room number, typed, pasted or handed in from outside, and joins that room.
 * JoinRoomWithNumber checks the number, locks the entry through ShowJoining and starts Join, which
 * enters the game before it asks for the room. Success arrives through the base class's room
 * events and ends in OnMatchSuccess. A room that is not found or cannot be joined goes through
 * Fail, which unlocks the entry again.
 */
using System.Globalization;

namespace Game;

/// <summary>The view that takes a room number and joins that room. Every failure leads back to the entry.</summary>
public sealed partial class OnlineMatch_JoinRoom : OnlineMatch_Rand
{
    private Label roomStateText = null!;
    private TextLoading finLoding = null!;
    private Button btn_share = null!;
    private Button btn_exit = null!;
    private Button btn_join = null!;
    private Button btn_Paste = null!;
    private TextField btn_inputText = null!;
    private MatchPlayer ownMatch_Middle = null!;
    private SceneObject mFindingParent = null!;

    public override void OnInit()
    {
        base.OnInit();
        RoomEvent.JoinRoomFailed += OnJoinRoomFail;
        RoomEvent.OnGetVorelRoomGUID += OnGetVorelRoomGUID;
        PhotonConnect.OnDisconnectedByMaxTry += OnDisconnectedByMaxTry;
        btn_join.Clicked += OnClickJoin;
        btn_exit.Clicked += OnClickExit;
        btn_Paste.Clicked += OnClickPaste;
        btn_inputText.EditEnded += OnEndEditBtn_inputText;
        // Submitting the field counts as a press of the join button, so both take the same path
        // and pass the same check.
        btn_inputText.Submitted += _ => OnClickJoin();
    }

    public override void OnBeforeShow(UIWindowContextData? data)
    {
        base.OnBeforeShow(data);
        ShowJoining(false);
        mFindingParent.SetActive(true);
        // setAllMatchData switches this text off when a match is found, and ShowJoining does not
        // switch it back on.
        roomStateText.SceneObject.SetActive(true);
    }

    public override void OnAfterShow(UIWindowContextData? data)
    {
        // Clears the entry of the last showing. JoinRoomWithExternal has to run after this, or the
        // number it writes would be wiped from the field.
        btn_inputText.Text = "";
        Manager.PlayerRoomIdentity = PvpPlayerRoomIdentity.Join;
        WriteState("等待输入房间号..");
        Find();
    }

    /// <summary>
    /// Only shows the own card. The search of the other views has no counterpart here, as nothing
    /// can be looked for until a number is given.
    /// </summary>
    public override void Find() => setSelfMatchData_Middle();

    /// <summary>Gives up the attempt and stays on the entry.</summary>
    public override void Cancel()
    {
        ShowJoining(false);
        Manager.LeaveGame(false);
    }

    public override void OnMatchSuccess(MatchData data)
    {
        if (!IsActive)
            return;

        PombixEvent.Player_JoinRoomSucc();
        mFindingParent.SetActive(false);
        setAllMatchData(data);
        CountDownAfterCards().Forget();
    }

    public override bool IsHideInspector() => true;

    public void ShowJoining(bool isShow)
    {
        if (isShow)
        {
            finLoding.Show(Tr("Joining the room."));
        }
        else
        {
            roomStateText.Text = Tr("Joining the room.");
            finLoding.Hide();
        }

        // During an attempt the number is frozen and cancel takes the place of back and join.
        // Afterwards all of this is reversed, so every way out of an attempt that stays in this
        // view has to call ShowJoining(false).
        btn_inputText.Interactable = btn_Paste.Interactable = !isShow;
        btn_exit.SceneObject.SetActive(!isShow);
        btn_join.SceneObject.SetActive(!isShow);
        btn_canel.SceneObject.SetActive(isShow);
    }

    /// <summary>
    /// Writes the number into the field as well, so that after a failure the player can see and
    /// correct it.
    /// </summary>
    public void JoinRoomWithExternal(string roomID)
    {
        btn_inputText.Text = roomID;
        JoinRoomWithNumber(roomID);
    }

    public void JoinRoomWithNumber(string roomID)
    {
        // The parse is only a test: "", "12a" and "3000000000" are turned down, the last because
        // it exceeds an int. The text itself is passed on, so "00123" keeps its zeros.
        if (!int.TryParse(roomID, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            VorelDebug.Log("房间号不是整数", VorelDebug.Red);
            MessageBoxHealper.Show_OneButtonMSGBos(Tr("Incorrect room number."), null, true);
            return;
        }

        ShowJoining(true);
        Join(roomID).Forget();
    }

    public void setSelfMatchData_Middle() =>
        ownMatch_Middle.ShowDefaultPos(OwnName, Record.matchCount, Record.matchRate);

    public void setAllMatchData(MatchData data)
    {
        SetMatchData(data);
        // The base method has just shown ownMatch in the same place, so the middle card must go.
        ownMatch_Middle.Hide();
        // With these buttons gone, this view offers no way to leave during the count-down. The
        // cast gives the mixed labels and buttons a common element type.
        foreach (var part in (Component[])[roomStateText, btn_exit, btn_join, btn_canel])
            part.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RoomEvent.JoinRoomFailed -= OnJoinRoomFail;
        RoomEvent.OnGetVorelRoomGUID -= OnGetVorelRoomGUID;
        PhotonConnect.OnDisconnectedByMaxTry -= OnDisconnectedByMaxTry;
    }

    private static async Task Join(string roomID)
    {
        // An attempt that failed has left the cycle, and cleared this with it.
        Manager.PlayerRoomIdentity = PvpPlayerRoomIdentity.Join;
        // The room is requested only after entering has finished. The result does not come back
        // through this task but later, through JoinRoomSuc or the failure handlers.
        await Manager.EnterGame();
        Manager.JoinPvpRoom(roomID);
    }

    private static void OnEndEditBtn_inputText(string text) => PombixEvent.Player_JoinRoomNumText();

    private static void OnClickExit()
    {
        Manager.BackToWelcomeWindow();
        MatchRecords.MatchingEnded();
    }

    private void OnClickJoin()
    {
        PombixEvent.Player_JoinRoomXJoinRoom();
        JoinRoomWithNumber(btn_inputText.Text);
    }

    private void OnClickPaste() => btn_inputText.Text = Application.Clipboard.Text;

    private void OnGetVorelRoomGUID(bool success, string? roomGUID)
    {
        // Success needs no step here, because the joining goes on and its outcome is reported by
        // later events.
        if (!success)
            Fail(Tr("Network glitch, couldn't find the corresponding room."));
    }

    private void OnJoinRoomFail() => Fail(Tr("Failed to join room, please retry."));

    private void Fail(string message)
    {
        if (!IsActive)
            return;

        // Cancelling first leaves the room cycle and unlocks the entry, so the player returns to a
        // usable form when the message closes. The number stays in the field.
        Cancel();
        MessageBoxHealper.Show_OneButtonMSGBos(message, null, true);
        PombixEvent.Player_JoinRoomIncorrectTrigger();
    }

    private void OnDisconnectedByMaxTry()
    {
        if (!IsActive)
            return;

        Manager.LeaveGame(false);
        VorelDebug.Log("OnDisconnectedByMaxTry in joinroom", VorelDebug.Red);
    }
}
