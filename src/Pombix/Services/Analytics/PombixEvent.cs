/*
 * Turns game events into a name and named values, and passes them to FireBaseSDKManager, which
 * sends them or queues them until analytics is ready. The public methods only choose names and
 * values; Send does the work for them. They share one dictionary without a lock, so calls must not
 * overlap. A value should be an int, long, float, double, string or bool, because the manager
 * replaces other types with the text "error".
 */
namespace Game;

/// <summary>Every analytics event of the game. Reports are built on these names, so their spelling must stay.</summary>
public static class PombixEvent
{
    /// <summary>
    /// Refilled for each event instead of being allocated anew. This works because SendEvent has
    /// read or copied the entries by the time it returns.
    /// </summary>
    private static readonly Dictionary<string, object> eventDic = [];

    // The single game
    public static void ActivateApp() => Send("fb_mobile_activate_app");
    /// <summary>
    /// The number is boxed here and becomes a long in the manager: level 5 is sent as the whole
    /// number 5, not as text.
    /// </summary>
    public static void AchievedLevel(int level) => Send("fb_mobile_level_achieved", ("level", level));
    public static void GameStart(int stage) => Send("s_game_start", ("stage", stage));
    /// <summary>
    /// The two values arrive as different kinds: time, a float, is widened to a double, and num
    /// becomes a long.
    /// </summary>
    public static void GameFinish(float time, int num) => Send("s_game_finish", ("time", time), ("num", num));
    public static void RetryClick(int status) => Send("s_retry_click", ("status", status));
    public static void ReturnClick() => Send("s_return_click");
    public static void Player_DropNum(int PXCount) => Send("s_Player_DropNum", ("PXCount", PXCount));

    /// <summary>
    /// All four values are strings, so even score and time reach the reports as text and not as
    /// numbers.
    /// </summary>
    public static void AntiCheck(string useID, string score, string mergeCount, string time) =>
        Send("s_AntiCheck", ("useID", useID), ("score", score), ("mergeCount", mergeCount), ("time", time));

    // Ads
    public static void VideoTrigger() => Send("s_video_trigger");
    /// <summary>
    /// Sent once a video has been told to start. The placement goes under the name "type", as in
    /// the two events below.
    /// </summary>
    public static void ImpVideo(string prop) => Send("s_video_imp", ("type", prop));
    /// <summary>
    /// Sent when a video is asked for but none is ready. A request made before the SDK is
    /// initialised, or during another video, does not get this far.
    /// </summary>
    public static void ClickVideoFail(string prop) => Send("s_user_clickvideo_fail", ("type", prop));
    public static void ClickVideo(string prop) => Send("s_user_clickvideo", ("type", prop));
    public static void SendHideAdmobAds() => Send("s_hideAds");

    /// <summary>
    /// The value is an amount in the given currency, so the two belong together. PXSDKManager
    /// passes the network's name as both platform and source.
    /// </summary>
    public static void SendAdRevenue(
        string ad_platform, string ad_source, string ad_unit_name, string ad_format, double value, string currency) =>
        Send("ad_impression",
            ("ad_platform", ad_platform), ("ad_source", ad_source), ("ad_unit_name", ad_unit_name),
            ("ad_format", ad_format), ("value", value), ("currency", currency));

    // The home screen and the shops
    public static void ClickHomePageButton() => Send("s_HomePageButton");
    /// <summary>
    /// Sent when the shop tab is selected, through the listener that InitPage adds.
    /// </summary>
    public static void ClickSkinButton() => Send("s_SkinButton");
    public static void ClickSkinPage_Fruit() => Send("s_SkinPage_Fruit");
    public static void ClickSkinPage_BackGround() => Send("s_SkinPage_BackGround");
    public static void ClickSkinPage_Other() => Send("s_SkinPage_Other");
    public static void ClickSkinPage_Buy_Click() => Send("s_SkinPage_Buy_Click");
    public static void ClickSkinPage_Buy_Success() => Send("s_SkinPage_Buy_Success");
    public static void ClickSkinPage_Buy_Fail() => Send("s_SkinPage_Buy_Fail");
    public static void ClickCartButton() => Send("s_CartButton");
    public static void Shop_emoji_unlock(string emojiID) => Send("s_shop_emoji_unlock", ("emojiID", emojiID));

    // Matching; times are in milliseconds
    public static void HomePage_Online_1() => Send("s_HomePage_Online_1");
    /// <summary>
    /// Sent only when matching is chosen in the battle menu, whereas the event above counts each
    /// press of the battle button. The difference between them is the presses that led to no match.
    /// </summary>
    public static void HomePage_Online() => Send("s_HomePage_Online");
    public static void Turtor_Record() => Send("s_Turtor_Record");
    public static void Turtor_End_Record() => Send("s_Turtor_End_Record");
    public static void PlayerShutDown_Time(int time) => Send("s_PlayerShutDown_Time", ("time", time));

    /// <summary>
    /// The manager turns the flag into the text "true" or "false", since the service takes only
    /// whole numbers, fractions and text.
    /// </summary>
    public static void HumanOrRobot_Online(bool isHuman, int time) =>
        Send("s_HumanOrRobot_Online", ("isHuman", isHuman), ("time", time));

    // Private rooms
    public static void Player_CreateRoomButton() => Send("s_Player_CreateRoomButton");
    public static void Player_CreateRoomSucc() => Send("s_Player_CreateRoomSucc");
    public static void Player_CreateRoomCancel() => Send("s_Player_CreateRoomCancel");
    public static void Player_CreateRoomPlayed() => Send("s_Player_CreateRoomPlayed");
    public static void Player_JoinRoomButton() => Send("s_Player_JoinRoomButton");
    public static void Player_JoinRoomNumText() => Send("s_Player_JoinRoomNumText");
    public static void Player_JoinRoomXJoinRoom() => Send("s_Player_JoinRoomXJoinRoom");
    public static void Player_JoinRoomIncorrectTrigger() => Send("s_Player_JoinRoomIncorrectTrigger");
    public static void Player_JoinRoomSucc() => Send("s_Player_JoinRoomSucc");

    // Battles; times are in milliseconds
    public static void Player_pvp_Victory() => Send("s_Player_pvp_Victory");
    public static void Player_pvp_Pombix_Time(int time) => Send("s_Player_pvp_Pombix_Time", ("time", time));
    public static void AI_LostByTouchLine() => Send("s_AI_LostByTouchLine");
    public static void AI_LostByTimeOut() => Send("s_AI_LostByTimeOut");

    public static void Player_LostByTouchLine(int timeRemaining) =>
        Send("s_Player_LostByTouchLine", ("timeRemaining", timeRemaining));

    public static void Player_LostByTimeOut(int maxlevel) => Send("s_Player_LostByTimeOut", ("maxlevel", maxlevel));
    public static void PlayerSurrender_Time(int time) => Send("s_PlayerSurrender_Time", ("time", time));
    public static void PlayerOffline() => Send("s_PlayerOffline");
    public static void Player_PVP_Succssful() => Send("s_Player_PVP_Succssful");
    public static void Player_PerRound_Time(int time) => Send("s_Player_PerRound_Time", ("time", time));
    public static void Player_Click_Coin() => Send("s_Player_Click_Coin");
    /// <summary>
    /// The event's name holds an asterisk, which a C# name cannot, so a search for the method's
    /// name will not find the event.
    /// </summary>
    public static void Player_Click_Coin_2() => Send("s_Player_Click_Coin*2");
    public static void Opponent_Offline() => Send("s_Opponent_Offline");

    public static void Fast_Merge_Num(string userid, string username, int time, int pxCount) =>
        Send("s_Fast_Merge_Num", ("userid", userid), ("username", username), ("time", time), ("pxCount", pxCount));

    /// <summary>
    /// The five counts go out together as one event, zeros included, so a report can compare them
    /// within one record.
    /// </summary>
    public static void Combo_Record(int combo6, int combo7, int combo8, int combo9, int combo10) =>
        Send("s_Combo_Record",
            ("combo6", combo6), ("combo7", combo7), ("combo8", combo8),
            ("combo9", combo9), ("combo10", combo10));

    public static void Emoji_show(string emojiID) => Send("s_emoji_show", ("emojiID", emojiID));

    // Sharing
    public static void Share_show(ShareSence shareSence) => Send("s_share_show", ("sence", Code(shareSence)));
    /// <summary>
    /// The key is spelled "sence" in both sharing events, and reports depend on that spelling.
    /// </summary>
    public static void Share_click(ShareSence shareSence) => Send("s_share_click", ("sence", Code(shareSence)));

    /// <summary>
    /// Sends the member's number as text, so reports know a scene only by its number. Giving a
    /// member of ShareSence another number would change what earlier and later records mean.
    /// </summary>
    private static string Code(ShareSence sence) => ((int)sence).Digits();

    /// <summary>
    /// Names must differ within one event, as Add throws on a duplicate. Without parameters the map
    /// stays empty and only the event's name is sent.
    /// </summary>
    private static void Send(string eventName, params ReadOnlySpan<(string Name, object Value)> parameters)
    {
        // Fetched before the map is touched, so an event sent while the manager is being created
        // could not mix with this one's values.
        var manager = FireBaseSDKManager.Instance;
        // Without this, values of the last event would leak into this one, and two AchievedLevel
        // calls in a row would throw when "level" is added again.
        eventDic.Clear();
        foreach (var (name, value) in parameters)
            eventDic.Add(name, value);
        manager.SendEvent(eventName, eventDic);
    }
}
