using System.Diagnostics;
using Game.UI;
using Pombix.Engine;
using Pombix.Rooms;

namespace Game.Tests;

/// <summary>The whole game in this process, at its home screen, with a server and a scripted opponent.</summary>
internal sealed class OnlineWorld : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly Outside _outside;

    public OnlineWorld(ServerAddress server, Func<bool>? hasNetwork = null)
    {
        _outside = new Outside
        {
            Server = Task.FromResult(server),
            HasNetwork = hasNetwork ?? (() => true),
            Ads = new ScriptedAds(),
        };
        Peer.Client.ServerUrl = Uri.TryCreate(server.Url, UriKind.Absolute, out var url) ? url : null;
        _world.Store.SetString("UserName", "Ann");
        Restart();
    }

    public static PXPunMgr Manager => PXPunMgr.Instance;

    /// <summary>The shown windows' class names.</summary>
    public static string[] Shown =>
        [.. (UIManager.Instance.GetAllShownWindows() ?? []).Select(window => window.GetType().Name)];

    /// <summary>The text of the message box, or null when none is shown.</summary>
    public static string? Message =>
        ServiceWorld.IsShown<Panel_Messagebox>() ? Text<Panel_Messagebox>("txt_Detial") : null;

    public ScriptedPeer Peer { get; } = new();
    public Runtime Runtime => _world.Runtime;

    public static string? Text<T>(string name) where T : BaseWindow => ServiceWorld.Texts<T>(name).SingleOrDefault();

    public static void Open(VorelCreateRoomType mode)
    {
        Manager.CreateRoomType = mode;
        UIManager.Instance.ShowWindow<Panel_OnlineMatch>();
        UIManager.Instance.HideWindow<Panel_Welcome>();
    }

    public void Restart()
    {
        _world.Restart(_outside);
        Manager.BackToWelcomeWindow();
    }

    /// <summary>Runs game time without waiting for the network.</summary>
    public void Run(double seconds) => _world.Frames((int)(seconds * 60));

    public void Tap(string name) => _world.Tap(name);

    /// <summary>Lets the network work while game time all but stands still, so that no time-out can fire.</summary>
    public void Until(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1),
                $"Still in {Manager.PvpState}: {string.Join(", ", Shown)}");
            Peer.Client.Pump(Peer);
            Runtime.Tick(1e-6);
        }
    }

    /// <summary>Waits for a message, requires this text of it, and confirms it.</summary>
    public void Confirm(string message)
    {
        Until(() => Message is not null);
        Assert.Equal(message, Message);
        Run(0.5);
        Tap("btn_Yes");
        Run(0.5);
    }

    /// <summary>Connects the peer and has it enter a room.</summary>
    public void PeerEnters(Func<RoomClient, bool> enter)
    {
        Peer.Client.Connect();
        Until(() => Peer.Client.IsReady);
        Assert.True(enter(Peer.Client));
        Until(() => Peer.Client.Room is not null);
    }

    /// <summary>Meets the peer at random, up to the moment when the cards appear.</summary>
    public void Match(bool asMaster)
    {
        if (!asMaster)
            PeerEnters(peer => peer.JoinRandomOrCreateRoom());
        Open(VorelCreateRoomType.Rand);
        Until(() => Manager.InRoom);
        if (asMaster)
            PeerEnters(peer => peer.JoinRandomOrCreateRoom());
        Until(() => Manager.PvpState == VorelPvpState.AlreadyMatch && Peer.Client.Room?.OtherPlayer is not null);
    }

    /// <summary>Goes on from the cards until both battle screens are up.</summary>
    public void Load()
    {
        Run(5.5);
        Peer.LoadBattle();
        Until(() => Peer.Events.Count > 0);
    }

    public void StartBattle(bool asMaster)
    {
        Match(asMaster);
        Load();
        if (!asMaster)
            Peer.SendStartTime(Peer.Client.ServerTime);
        Until(() => Manager.PvpState == VorelPvpState.Gaming);
    }

    /// <summary>Waits until the game has dealt with all that the peer has sent so far.</summary>
    public void Hear()
    {
        Manager.otherBoxModelData.isLoadGamePlay = false;
        Peer.Client.RaiseEvent(PXPunMgr.OtherPlayerLoadGamePlaye_EventCode);
        Until(() => Manager.otherBoxModelData.isLoadGamePlay);
    }

    public void Dispose()
    {
        Peer.Client.Dispose();
        _world.Dispose();
        Outside.Current = new Outside();
        GameMediation.m_GameOnlineState = GameOnlineState.none;
    }
}
