/*
 * Hosts the three matching views in one window and passes its own life cycle on to the chosen one.
 * The choice comes from the manager's CreateRoomType, which callers must set before they show the
 * window. All views are built and initialised together and kept inactive until needed.
 */
namespace Game;

/// <summary>The screen of matching. It shows the one of its three views that the chosen room type calls for.</summary>
[UIResPath(TemplatePath)]
public sealed class Panel_OnlineMatch : BaseWindow
{
    private const string TemplatePath = "UIPrefabs/Panel_Online/Room/Panel_OnlineMatch";

    public OnlineMatch_Rand matchRanObj = null!;
    public OnlineMatch_CreateRoom matchCreateObj = null!;
    public OnlineMatch_JoinRoom matchJoinObj = null!;

    /// <summary>
    /// Looked up afresh on each use, so the type must not change between showing and hiding: the
    /// hide would go to another view and leave the first one active. A type not listed here gives
    /// null, and the window then shows no view.
    /// </summary>
    private OnlineMatch_Rand? View => PXPunMgr.Instance.CreateRoomType switch
    {
        VorelCreateRoomType.Rand => matchRanObj,
        VorelCreateRoomType.CreateRoom => matchCreateObj,
        VorelCreateRoomType.JoinRoom => matchJoinObj,
        _ => null,
    };

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Normal;

    protected override void OnInit()
    {
        foreach (var view in (OnlineMatch_Rand[])[matchRanObj, matchJoinObj, matchCreateObj])
        {
            view.OnInit();
            // Every view has subscribed to the events by now, and being inactive is what keeps the
            // unchosen ones from answering.
            view.SceneObject.SetActive(false);
        }
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // The view is reset while still inactive, so nothing of its last match is seen when it
        // appears.
        View?.OnBeforeShow(showData);
        View?.SceneObject.SetActive(true);
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => View?.OnAfterShow(showData);

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        View?.OnBeforeHide(hideData);
        View?.SceneObject.SetActive(false);
    }

    protected override void OnUpdate() => View?.OnUpdate();

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_OnlineMatch>(w =>
    [
        Scenery(),
        HitArea().Fill(),
        OnlineMatch_Rand.BuildRandomView().Bind(out w.matchRanObj),
        OnlineMatch_CreateRoom.BuildCreateView().Bind(out w.matchCreateObj),
        OnlineMatch_JoinRoom.BuildJoinView().Bind(out w.matchJoinObj),
    ]);
}
