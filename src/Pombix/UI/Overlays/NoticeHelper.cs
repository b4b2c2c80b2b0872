/*
 * Passes toasts to one cached window, which is shown before it gets its text.
 */
namespace Game;

/// <summary>Raises toasts.</summary>
public static class NoticeHelper
{
    private static Panel_Notice? m_window;

    /// <inheritdoc cref="Panel_Notice.ShowNotice"/>
    public static void ShowNotcie(string? text, bool isStartCoroutine, float time)
    {
        // The static field can outlive its window, so a dead or missing one is loaded again.
        if (!m_window.IsAlive())
            m_window = UIManager.Instance.PreLoadWindow<Panel_Notice>();
        UIManager.Instance.ShowWindow<Panel_Notice>();
        m_window?.ShowNotice(text, isStartCoroutine, time);
    }

    public static void ShowAdNotReady() => ShowNotcie(Tr("Video not ready"), true, 3);
}
