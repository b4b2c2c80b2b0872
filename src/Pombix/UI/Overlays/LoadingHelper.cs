namespace Game;

/// <summary>Raises and lifts the loading overlay. Calls are not counted: the first hide lifts it.</summary>
public static class LoadingHelper
{
    public static void Show()
    {
        VorelDebug.Log("show loading");
        UIManager.Instance.ShowWindow<Panel_Loading>();
    }

    public static void Hide()
    {
        VorelDebug.Log("hide loading");
        UIManager.Instance.HideWindow<Panel_Loading>();
    }
}
