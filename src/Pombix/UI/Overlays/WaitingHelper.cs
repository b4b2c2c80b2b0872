namespace Game;

/// <summary>Raises and lifts the waiting overlay. Calls are not counted: the first hide lifts it.</summary>
public static class WaitingHelper
{
    public static void Show()
    {
        VorelDebug.Log("show loading");
        UIManager.Instance.ShowWindow<Panel_Waiting>();
    }

    public static void Hide()
    {
        VorelDebug.Log("hide loading");
        UIManager.Instance.HideWindow<Panel_Waiting>();
    }
}
