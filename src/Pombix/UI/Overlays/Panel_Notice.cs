namespace Game;

/// <summary>The toast. The window stays shown; only its bubble comes and goes.</summary>
[UIResPath(Path)]
public sealed partial class Panel_Notice : BaseWindow
{
    private const string Path = "UIPrefabs/Panel_Notice/Panel_Notice";
    private const float Padding = 40;
    private const float Narrowest = 311;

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
        if (!isStartCoroutine)
            return;

        CloseNoticCoroutine();
        m_coroutine_notice = StartRoutine(HideAfter(time));
    }

    public void HideNotice() => rect_notice.SceneObject.SetActive(false);

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top;

    private void CloseNoticCoroutine() => m_coroutine_notice?.Stop();

    private IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        HideNotice();
    }
}
