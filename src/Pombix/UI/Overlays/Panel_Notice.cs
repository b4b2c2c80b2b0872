namespace Game;

/// <summary>The toast. The window stays shown; only its bubble comes and goes.</summary>
[UIResPath(Path)]
public sealed partial class Panel_Notice : BaseWindow
{
    private const string Path = "UIPrefabs/Panel_Notice/Panel_Notice";
    private const float Padding = 40;
    private const float Narrowest = 311;

    /// <summary>How far the bubble reaches beyond the text's rectangle, and the air kept around it.</summary>
    private static readonly Vector2 Bubble = new(2 * (24 + 8), 2 * (6 + 8));

    /// <summary>How often a toast that is shown looks whether a window has come under it.</summary>
    private const int FramesBetweenLooks = 15;

    private readonly ToastPlace _place = new();
    private int _framesToLook;

    private Label lb_notice = null!;
    private Transform rect_notice = null!;
    private Routine? m_coroutine_notice;

    /// <param name="text">Ignored when empty.</param>
    /// <param name="isStartCoroutine">Whether to restart the timer that hides the toast.</param>
    /// <param name="time">The timer's seconds.</param>
    public void ShowNotice(string? text, bool isStartCoroutine, float time)
    {
        if (string.IsNullOrEmpty(text))
            return;

        lb_notice.Text = text;
        rect_notice.SceneObject.SetActive(true);
        rect_notice.Width = Math.Clamp(lb_notice.PreferredWidth + Padding, Narrowest, Theme.PopupWidth);
        rect_notice.Height = lb_notice.PreferredHeight + Padding;
        MoveTo(_place.Find(rect_notice.Size + Bubble, this));
        if (!isStartCoroutine)
            return;

        CloseNoticCoroutine();
        m_coroutine_notice = StartRoutine(HideAfter(time));
    }

    public void HideNotice() => rect_notice.SceneObject.SetActive(false);

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top;

    /// <summary>Moves a toast that a window has come under, such as the one beneath a pop-up that has closed.</summary>
    protected override void OnLateUpdate()
    {
        if (!rect_notice.SceneObject.Active || --_framesToLook > 0)
            return;

        _framesToLook = FramesBetweenLooks;
        var size = rect_notice.Size + Bubble;
        if (_place.IsInTheWay(rect_notice.AnchoredPosition + Screen.Size / 2, size, this))
            MoveTo(_place.Find(size, this));
    }

    private void MoveTo(Vector2 centre) => rect_notice.AnchoredPosition = centre - Screen.Size / 2;

    private void CloseNoticCoroutine() => m_coroutine_notice?.Stop();

    private IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        HideNotice();
    }
}
