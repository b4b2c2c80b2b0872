/*
 * Keeps the connection to the relay and decides what its loss means. ConnectedToMaster and
 * AutoReconnect start attempts, and OnConnected and OnDisconnected take the outcome. PvpState
 * steers both: a wanted match survives a lost connection and is resumed, while a match already
 * found or being played is left.
 */
using Pombix.Rooms;

namespace Game;

public sealed partial class PXPunMgr
{
    private const int MaxReconnects = 5;

    /// <summary>Shared by all disconnects: only giving up resets it.</summary>
    private int autoReconnectCount;

    /// <summary>Grows whenever a connection ends, so that a reply meant for an earlier one is recognised.</summary>
    private int _connectionSerial;

    private bool _isConnectedToMaster;

    public bool IsConnectedToMaster => _isConnectedToMaster;
    public bool IsConnectedAndReady => Client.IsReady;

    public void ConnectedToMaster()
    {
        if (!Client.Connect())
            GiveUpConnecting();
    }

    /// <summary>Makes one more attempt, or gives up when none is left.</summary>
    public void AutoReconnect()
    {
        // The count goes up inside the log text, so that line is part of the logic. Counts 0 to 4
        // allow an attempt; at 5 the client is not asked again. A refused attempt gives up at
        // once, whatever the count.
        if (autoReconnectCount < MaxReconnects && Client.Reconnect())
            VorelDebug.Log($"Reconnecting, attempt {++autoReconnectCount}.");
        else
            GiveUpConnecting();
    }

    public void Disconnect()
    {
        ClearData();
        _connectionSerial++;
        Client.Disconnect();
    }

    /// <summary>Logs the traffic since the last call.</summary>
    public void NetWorkStatus()
    {
        VorelDebug.Log($"Incoming: {Client.Incoming}\nOutgoing: {Client.Outgoing}");
        Client.ResetTraffic();
    }

    public void OnConnected()
    {
        _isConnectedToMaster = true;
        VorelDebug.Log($"Connected to {Client.Region}.");
        // Holds after a reconnect too, since WantMatch is kept while the attempts go on.
        if (PvpState == VorelPvpState.WantMatch)
            FindRoom();
        PhotonConnect.OnConnectedToMaster?.Invoke();
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        WaitingHelper.Hide();
        // Stopping the clock here leaves the time formulas at their last reading.
        _isConnectedToMaster = IsEnableServerTimeSync = false;
        _connectionSerial++;
        VorelDebug.Log($"Disconnected in state {PvpState}: {cause}.");
        NetWorkStatus();

        switch (PvpState)
        {
            case VorelPvpState.WantMatch:
                AutoReconnect();
                break;
            case VorelPvpState.CanelMatch or VorelPvpState.Over:
                PvpState = VorelPvpState.None;
                break;
            case VorelPvpState.AlreadyMatch:
                OnCoutDown2ForceExitGame();
                PvpState = VorelPvpState.None;
                break;
            // A battle that is no longer being played matches no case, so its state stays Gaming
            // and no forced exit follows.
            case VorelPvpState.Gaming when IsPlaying:
                OnCoutDown2ForceExitGame();
                PvpState = VorelPvpState.None;
                PombixEvent.PlayerOffline();
                break;
        }

        // Raised in every state, even when a new attempt has just begun; after giving up,
        // OnDisconnectedByMaxTry has come first.
        PhotonConnect.OnDisconnected?.Invoke();
    }

    public void OnMessageDropped(string reason) => VorelDebug.LogError(reason);

    /// <summary>
    /// Resetting the count gives the next search its full five attempts.
    /// </summary>
    private void GiveUpConnecting()
    {
        PvpState = VorelPvpState.Over;
        autoReconnectCount = 0;
        EndCycle();
        ShowReconnectFailed();
        PhotonConnect.OnDisconnectedByMaxTry?.Invoke();
    }
}
