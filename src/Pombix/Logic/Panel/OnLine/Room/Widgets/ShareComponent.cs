/*
 * Lays out a room number with a copy and a share button, and leaves what the buttons do to the
 * caller. AddListener attaches the actions and SetData fills in the number.
 */
namespace Game;

/// <summary>The strip with a room's number and the buttons that copy and share it.</summary>
public sealed class ShareComponent : Component
{
    private Button btn_Share = null!;
    private Button btn_Copy = null!;
    private Label txt_RoomNum = null!;

    public static SceneObject Build() => Group<ShareComponent>(strip =>
    [
        Card(Theme.CardRadius).Fill(),
        IconText(Icon("link", Theme.Muted).Sized(44), Text(Theme.Body.In(Theme.Muted)).Bind(out strip.txt_RoomNum))
            .Sized(820, 70).At(Anchor.Top, 0, -58),
        TextButton("", Tr("Copy"), Theme.Calm, Icon("copy")).Sized(400, Theme.ButtonHeight).At(Anchor.Bottom, -215, 104)
            .Bind(out strip.btn_Copy),
        TextButton("", Tr("Share"), Theme.Go, Icon("share")).Sized(400, Theme.ButtonHeight).At(Anchor.Bottom, 215, 104)
            .Bind(out strip.btn_Share),
    ]).Sized(Theme.PopupWidth, 280);

    /// <summary>Has nothing to set up.</summary>
    public void Init()
    {
    }

    /// <summary>
    /// Adds to the handlers already there, so calling it twice with the same actions runs them
    /// twice a click.
    /// </summary>
    public void AddListener(Action? onClickShare, Action? onClickCopy)
    {
        btn_Share.Clicked += onClickShare;
        btn_Copy.Clicked += onClickCopy;
    }

    public void SetData(string roomNum) => txt_RoomNum.Text = roomNum;

    /// <summary>
    /// The label is the number's only store, so this returns just what is displayed.
    /// </summary>
    public string GetRoomNum() => txt_RoomNum.Text;
}
