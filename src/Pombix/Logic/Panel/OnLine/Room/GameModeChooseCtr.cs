/*
 * Opens Panel_OnlineModeChoose for a single game or for a battle. Both entry points hand Open a
 * step that sets their own actions; Open shows the window, clears it, runs that step and then
 * calls OnShowBtn.
 */
namespace Game;

/// <summary>Opens the mode choice with the buttons of a single game or of a battle.</summary>
public static class GameModeChooseCtr
{
    public static void OpenWithSingle(Action? onRestartClick, Action? onContinueClick) => Open(choice =>
    {
        choice.onRestartClick = onRestartClick;
        choice.onContinueClick = onContinueClick;
    });

    public static void OpenWithPvp(
        Action? onRanMatchClick, Action? onCreateRoomClick, Action? onJoinRoomClick, Action? onPVPInstructionClick) =>
        Open(choice =>
        {
            choice.onRanMatchClick = onRanMatchClick;
            choice.onCreateRoomClick = onCreateRoomClick;
            choice.onJoinRoomClick = onJoinRoomClick;
            choice.onPVPInstructionClick = onPVPInstructionClick;
        });

    public static void Hide() => UIManager.Instance.HideWindow<Panel_OnlineModeChoose>();

    private static void Open(Action<Panel_OnlineModeChoose> setActions)
    {
        // With no window to show, no action is set and the caller is not told.
        if (UIManager.Instance.ShowWindow<Panel_OnlineModeChoose>() is not { } choice)
            return;

        // Clearing comes before the new actions are set, so that none from an earlier opening in
        // the other mode stays behind.
        choice.ClearBtnClick();
        setActions(choice);
        choice.OnShowBtn();
    }
}
