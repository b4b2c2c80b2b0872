/*
 * Follows a private room from its creation through copying the number to cancelling, with the
 * server's services running in this process and no relay address involved. It then tries to join
 * with the copied number, since the resulting message tells whether the number was freed. The
 * analytics lines are compared last, because they record the whole sequence.
 */
using PlayerSaveManager;
using Pombix.Engine;
using Pombix.Host;
using static Game.Tests.OnlineWorld;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class PrivateRoomTests
{
    [Fact]
    public async Task ARoomsNumberIsCopiedAndFreedOnCancellingAndEachStepIsReported()
    {
        using var data = new TempFolder();
        await using var server = new ServerAccess(new Settings(), data.Path, error => Assert.Fail(error.Message));
        using var world = new ServiceWorld(server);
        // Two wins in three matches give 66.666…%, which the window must round to 66.67%.
        var record = PlayerSave_PlayerDataManager.Instance;
        (record.matchCount, record.matchWin) = (3, 2);

        Open(VorelCreateRoomType.CreateRoom);
        world.Run(1);
        Assert.Equal("Win rate:66.67%", Text<Panel_OnlineMatch>("txt_rate"));
        Click("btn_Copy");
        Assert.Matches(@"^\d{6}$", Application.Clipboard.Text);
        Assert.Equal(Application.Clipboard.Text, Text<Panel_OnlineMatch>("RoomNumberText"));
        Click("btn_canel");

        // A number that was still held would lead to a room that is gone, which has another message.
        Open(VorelCreateRoomType.JoinRoom);
        Click("btn_Paste");
        Click("btn_join");
        Assert.Equal("Network problem: the room could not be found.", Message);

        // The filter is case-sensitive and keeps lines with "Room" or "share". The comparison
        // fixes their order as well as their text, so a step reported twice would fail too.
        Assert.Equal(
        [
            "s_Player_CreateRoomSucc", "s_share_show {'sence':'3'}", "s_Player_CreateRoomCancel",
            "s_Player_JoinRoomXJoinRoom", "s_Player_JoinRoomIncorrectTrigger",
        ], world.Analytics.Where(line => line.Contains("Room") || line.Contains("share")));

        // The second of game time after the click lets its effects, such as a reply or message,
        // appear before the next step.
        void Click(string button)
        {
            ServiceWorld.Click<Panel_OnlineMatch>(button);
            world.Run(1);
        }
    }
}
