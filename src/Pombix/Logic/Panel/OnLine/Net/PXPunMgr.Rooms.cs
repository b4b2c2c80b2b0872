/*
 * Finds, joins and leaves rooms, and turns the room client's callbacks into state changes and
 * RoomEvent announcements. A search starts in SearchPvp or StartPrivateMatching, which publish the
 * player's profile and connect if needed; FindRoom then picks the request by CreateRoomType, which
 * has to be set beforehand because it is only read here. A private room also has a number: the
 * host requests one for the room's name, and the guest trades the number back for that name.
 * PvpState ties the steps together, since a player's arrival makes a match only while it is
 * WantMatch.
 */
using Pombix.Rooms;

namespace Game;

public sealed partial class PXPunMgr
{
    private Action? OnLeftRoomCallBack;
    private bool isOtherLeavedRoom;

    /// <summary>The short number of the private room, as the server gave it or the guest typed it.</summary>
    public string? VorelRoomID { get; set; }

    /// <summary>The name of the private room behind <see cref="VorelRoomID"/>.</summary>
    public string? VorelRoomGUID { get; set; }

    /// <summary>The name of the room last joined.</summary>
    public string? PhotonRoomGUID { get; private set; }

    public bool InRoom => Client.Room is not null;
    public bool IsMasterClient => LocalPlayer.IsMaster;
    public RoomPlayer LocalPlayer => Client.LocalPlayer;

    /// <summary>Always false against the computer.</summary>
    public bool IsOtherLeavedRoom
    {
        get => IsAgainstPerson && isOtherLeavedRoom;
        // A write against the computer keeps the old value instead of clearing it. A true left
        // from a person's match is merely hidden by the getter until OnJoinedRoom resets it.
        set => isOtherLeavedRoom = IsAgainstPerson ? value : isOtherLeavedRoom;
    }

    private static GlobalDataManager User => GlobalDataManager.Instance;

    /// <summary>Looks for a random opponent.</summary>
    public void SearchPvp()
    {
        MatchRecords.MatchingStarted(SendVorelMatchType.Rand);
        SetPlayerCustomProps();
        VorelDebug.Log($"Searching in client state {Client.State}.");

        // Every path but the first goes on in OnConnected.
        if (Client.State == ClientState.Connected)
            JoinRandomRoom();
        else if (Client.State == ClientState.InRoom)
            Client.LeaveRoom();
        else if (Client.State == ClientState.Disconnected)
            ConnectedToMaster();
    }

    public void CreatePvpRoom() => StartPrivateMatching(SendVorelMatchType.Create);

    public void JoinPvpRoom(string roomID)
    {
        // Stored before the search starts, because FindRoom takes the number from this property
        // and not from an argument.
        VorelRoomID = roomID;
        StartPrivateMatching(SendVorelMatchType.Join);
    }

    /// <summary>Joins a random open room or creates one, whatever the name. False when nothing was sent.</summary>
    public bool JoinOrCreateRoom(string? roomName = null) => Client.JoinRandomOrCreateRoom();

    public void CheckMatchStateToContinueOrJoinRoom()
    {
        // A failure can be reported after the search was called off. LeaveGame has moved the state
        // on from WantMatch by then, so no new request goes out.
        if (PvpState == VorelPvpState.WantMatch)
            JoinRandomRoom();
    }

    public void LeaveRoom(Action? OnLeftRoomCallBack)
    {
        // The callback is kept only if the client accepts the request; otherwise it is dropped and
        // an earlier one stays in place. OnLeftRoom runs it later.
        if (Client.LeaveRoom())
            this.OnLeftRoomCallBack = OnLeftRoomCallBack;
    }

    /// <summary>Frees the number of the own private room.</summary>
    public void KillPvpRoom()
    {
        // A guest becomes the master when the host leaves, but the number is still the host's.
        if (!IsMasterClient || !IsAgainstPerson || CreateRoomType == VorelCreateRoomType.JoinRoom)
            return;

        // Only logs and goes on: FreeNumber sends nothing for an empty number.
        if (string.IsNullOrEmpty(VorelRoomID))
            VorelDebug.Log("KillPvpRoom fail room id is null");
        FreeNumber(VorelRoomID);
        VorelRoomID = null;
    }

    /// <summary>Publishes the own profile, which travels with the next request for a room.</summary>
    public void SetPlayerCustomProps()
    {
        // Without a user name nothing is published, and the properties set earlier stay as they
        // are.
        if (string.IsNullOrEmpty(User.UserName))
            return;

        var record = PlayerSave_PlayerDataManager.Instance;
        LocalPlayer.Nickname = User.UserName;
        LocalPlayer.setMatchData(
            User.UserID, User.Country, record.matchCount, record.matchRate, record.GetCurChooseSkinDic());
    }

    /// <summary>Reads the opponent's profile and keeps it for the battle.</summary>
    public MatchData FetchOtherMatchData(RoomPlayer player)
    {
        // A new object replaces the former profile whole, so no field of an earlier opponent
        // carries over.
        var profile = otherBoxModelData.playerMatchData = new MatchData
        {
            nickName = player.GetMatchName(),
            matchCount = player.GetMatchCount(),
            matchRate = player.GetMatchRate(),
            skinData = player.GetSkinData(),
            vorelUserID = player.GetMatchVorelUserID(),
            country = player.GetMatchCountry(),
        };
        VorelDebug.Log($"The opponent is {profile}.");
        return profile;
    }

    public void OnCreatedRoom()
    {
        VorelDebug.Log($"Created a room; the number held is {VorelRoomID}.");
        // A random search can create a room too, but only a private one needs a number for a guest
        // to type.
        if (CreateRoomType == VorelCreateRoomType.CreateRoom)
            RequestNumber(VorelRoomGUID = Client.Room!.Name).Forget();
    }

    public void OnCreateRoomFailed(RoomError code, string message)
    {
        VorelDebug.LogError($"No room was created ({code}): {message}");
        // A failed random search is only logged here; the event is for the host of a private room.
        if (CreateRoomType == VorelCreateRoomType.CreateRoom)
            RoomEvent.OnCreateRoomFail?.Invoke();
    }

    public void OnJoinRoomFailed(RoomError code, string message)
    {
        VorelDebug.LogError($"The room was not joined ({code}): {message}");
        if (CreateRoomType == VorelCreateRoomType.JoinRoom && !IsMasterClient)
            RoomEvent.JoinRoomFailed?.Invoke();
    }

    public void OnJoinRandomFailed(RoomError code, string message)
    {
        // Raised before the state check, so a listener that ends the cycle also stops the retry.
        // While the state stays WantMatch, each failure leads to another request.
        RoomEvent.JoinRandomRoomFail?.Invoke(message);
        VorelDebug.Log($"No random room was joined ({code}): {message}");
        CheckMatchStateToContinueOrJoinRoom();
    }

    public void OnJoinedRoom()
    {
        var room = Client.Room!;
        PhotonRoomGUID = room.Name;
        MatchRecords.MatchingEnded();
        IsOtherLeavedRoom = false;

        // The master waits with PvpState unchanged until OnPlayerEntered. A guest gets no such
        // call for the host already inside, so a count of 2 makes the match at once.
        if (IsMasterClient)
        {
            MatchRecords.Room(room.Name, SendVorelPvpRecordType.CreateRoom);
        }
        else if (room.PlayerCount == MAXPLAYERS_AUTO)
        {
            PvpState = VorelPvpState.AlreadyMatch;
            MatchRecords.Room(room.Name, SendVorelPvpRecordType.JoinRoom);
        }
        else
        {
            VorelDebug.LogError("Joined a room as its guest, but nobody is in it.");
        }

        RoomEvent.JoinRoomSuc?.Invoke();
        VorelDebug.Log($"Joined a room; master: {IsMasterClient}.");
    }

    public void OnPlayerEntered(RoomPlayer player)
    {
        if (PvpState == VorelPvpState.WantMatch)
            PvpState = VorelPvpState.AlreadyMatch;
        else
            VorelDebug.Log($"A player entered in state {PvpState}, so no battle can start.");

        // Closed whatever the state, so that nobody else joins.
        Client.CloseRoom();
        RoomEvent.PlayerEnter?.Invoke(player);
    }

    public void OnPlayerLeft(RoomPlayer player)
    {
        VorelDebug.Log($"The opponent left in state {PvpState}.");
        IsOtherLeavedRoom = true;
        if (IsPlaying)
            OnOpponentLeftBattle();
        else if (PvpState == VorelPvpState.AlreadyMatch)
            ExitBecauseOpponentQuit();

        // Comes after the exit on purpose: ExitBecauseOpponentQuit runs LeaveGame(false), which
        // sets CanelMatch, and this turns it into Over.
        PvpState = VorelPvpState.Over;
        RoomEvent.PlayerLeave?.Invoke(player);
    }

    public void OnLeftRoom()
    {
        VorelDebug.Log("Left the room.");
        RoomEvent.OnLeaveRoom?.Invoke();
        OnLeftRoomCallBack?.Invoke();
        // Uses the name kept by OnJoinedRoom, as the client has already left the room.
        MatchRecords.Room(PhotonRoomGUID, SendVorelPvpRecordType.EndRoom);
    }

    /// <summary>
    /// Not awaited, so callers can clear their own copy of the number straight away.
    /// </summary>
    private static void FreeNumber(string? number)
    {
        if (string.IsNullOrEmpty(number))
            return;

        VorelDebug.Log($"Freeing room number {number}.");
        VorelRankHelper.KillRoomID(User.UserID, number).Forget();
    }

    private void StartPrivateMatching(SendVorelMatchType mode)
    {
        MatchRecords.MatchingStarted(mode);
        SetPlayerCustomProps();
        // With the connection already up, the step that normally follows connecting is called
        // directly.
        if (IsConnectedToMaster)
            OnConnected();
        else if (Client.State == ClientState.Disconnected)
            ConnectedToMaster();
    }

    private void FindRoom()
    {
        switch (CreateRoomType)
        {
            case VorelCreateRoomType.Rand:
                JoinRandomRoom();
                break;
            case VorelCreateRoomType.CreateRoom:
                if (!Client.CreateRoom())
                    RoomEvent.OnCreateRoomFail?.Invoke();
                break;
            // An empty number fails this guard and ends in the default case, which logs and sends
            // nothing.
            case VorelCreateRoomType.JoinRoom when !string.IsNullOrEmpty(VorelRoomID):
                JoinByNumber(VorelRoomID).Forget();
                break;
            default:
                VorelDebug.LogError($"No room can be found in mode {CreateRoomType} with the number '{VorelRoomID}'.");
                break;
        }
    }

    private void JoinRandomRoom()
    {
        // False means that nothing was sent, so no callback would follow; the cycle is ended with
        // a message instead.
        if (!JoinOrCreateRoom())
            ExitBecauseBusy();
    }

    private async Task RequestNumber(string roomName)
    {
        // After a reconnect the number held belongs to a room that is gone.
        FreeNumber(VorelRoomID);
        VorelRoomID = null;

        // Remembered across the await. If the serial was 4 and is 5 afterwards, the answer belongs
        // to an old connection: the new number is freed, not stored, and no event is raised.
        var connection = _connectionSerial;
        var number = await VorelRankHelper.RequestRoomID(User.UserID, User.UserName, roomName);
        if (connection != _connectionSerial)
        {
            FreeNumber(number);
            return;
        }

        VorelRoomID = number;
        VorelDebug.Log($"Room {roomName} has the number {number}.");
        RoomEvent.OnGetVorelRoomID?.Invoke(!string.IsNullOrEmpty(number), number);
    }

    private async Task JoinByNumber(string number)
    {
        var connection = _connectionSerial;
        var roomName = await VorelRankHelper.RequestRoomGUID(User.UserID, User.UserName, number);
        // Unlike the host, a guest has no number to give back, so a late answer is simply ignored.
        if (connection != _connectionSerial)
            return;

        VorelRoomGUID = roomName;
        // True only says that the join was requested; OnJoinedRoom or OnJoinRoomFailed brings the
        // result.
        var isJoining = roomName is not null && Client.JoinRoom(roomName);
        RoomEvent.OnGetVorelRoomGUID?.Invoke(isJoining, roomName);
    }

    private void OnOpponentLeftBattle()
    {
        PombixEvent.Opponent_Offline();
        UIManager.Instance.HideWindow<Panel_PauseOnline>();

        // A verdict that is on its way through the relay stands.
        if (ownBoxModelData.IsVerdictSent)
            return;

        // The judge is gone, so the verdict that was asked for will never come.
        if (ownBoxModelData.UnjudgedEnd is { } end)
            OwnModel?.OnGameOverLocalConfirm(isLocalWin: true, end);
        else
            RoomEvent.OnTriggerOtherPlayerLeave?.Invoke();
    }
}
