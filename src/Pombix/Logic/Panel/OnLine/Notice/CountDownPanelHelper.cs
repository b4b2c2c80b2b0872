namespace Game;

/// <summary>Raises the count-down notice.</summary>
public static class CountDownPanelHelper
{
    /// <inheritdoc cref="Panel_OtherLeaveNotice.StartCountDown"/>
    public static void StartCountDown(Action? action, string? message, int totalTime) =>
        UIManager.Instance.ShowWindow<Panel_OtherLeaveNotice>()?.StartCountDown(action, message, totalTime);
}
