namespace Game;

/// <summary>Joins a private room whose number came from outside the matching window.</summary>
public static class OnlineMatchHelper
{
    /// <summary>A player who is busy elsewhere gets the number on the clipboard instead.</summary>
    public static void JoinRoomWithNumber(string roomID)
    {
        var windows = UIManager.Instance;

        // The home screen is still shown beneath a match that an earlier link started.
        if (windows.GetWindow<Panel_Welcome>() is not { IsShown: true } home || PXPunMgr.Instance.IsInCycle)
        {
            Application.Clipboard.Text = roomID;
            MessageBoxHealper.Show_OneButtonMSGBos(Tr("房间号已经复制到粘贴板,请回到主页进入房间"), null, true);
            return;
        }

        foreach (var window in (windows.GetAllShownWindows() ?? []).Where(window => window != home))
            windows.HideWindow(window);

        PXPunMgr.Instance.CreateRoomType = VorelCreateRoomType.JoinRoom;
        windows.ShowWindow<Panel_OnlineMatch>()?.matchJoinObj.JoinRoomWithExternal(roomID);
    }
}
