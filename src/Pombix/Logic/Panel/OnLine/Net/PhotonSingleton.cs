using Pombix.Rooms;

namespace Game;

/// <summary>A manager that owns a room client and hears its callbacks once a frame.</summary>
public abstract class PhotonSingleton<T> : UnitySingleton<T> where T : PhotonSingleton<T>, IRoomListener, new()
{
    public RoomClient Client { get; } = new() { AppVersion = Outside.Current.Settings.AppVersion };

    protected override void OnCreate()
    {
        base.OnCreate();
        Application.WatchReplies(() => Client.IsReplyDue);
    }

    protected override void Update() => Client.Pump((T)this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Client.Dispose();
    }
}
