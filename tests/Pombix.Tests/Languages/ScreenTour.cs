/*
 * Walks the game through its windows as lazy sequences of screen names. Each leg sets a screen up
 * and yields its name; Screens lets it settle and passes the name on, and the caller inspects it
 * before asking for more. Code after a yield therefore runs only once the screen has been looked
 * at, which is how windows are taken away again. The legs share one world and player record, and
 * NewPlayer must come first, since it ends by filling in the long figures that later legs show.
 * EveryTextAsAMessage is a separate pass for after the tour.
 */
using System.Globalization;
using cfg;
using Game.UI;
using GameData;
using PlayerSaveManager;
using Pombix.Engine;
using Pombix.Host;

namespace Game.Tests;

/// <summary>Brings up every window in every state that has texts of its own, for a player with long figures.</summary>
internal sealed class ScreenTour(RankWorld world)
{
    /// <summary>
    /// Twelve of a very wide letter, to strain the space given to names.
    /// </summary>
    private const string OwnName = "WWWWWWWWWWWW";
    private const int LongScore = 888_888;

    private static readonly MatchData Opponent =
        new() { nickName = "Wonderwoman8", matchCount = 8888, matchRate = 0.8888f };

    private static UIManager Windows => UIManager.Instance;
    private static PXPunMgr Network => PXPunMgr.Instance;
    private static PlayerSave_PlayerDataManager Record => PlayerSave_PlayerDataManager.Instance;

    /// <summary>Names each screen once it has come to rest.</summary>
    public IEnumerable<string> Screens()
    {
        // Makes the host's own windows known before the tour shows any; without it they could not
        // be built from their templates.
        Resources.AddTemplates(typeof(GameHost).Assembly);
        Windows.Init();
        Func<IEnumerable<string>>[] legs =
            [NewPlayer, Menus, Shops, Leaderboards, SingleGame, Matching, Battle, Overlays];
        foreach (var leg in legs)
        {
            foreach (var screen in leg())
            {
                // Lets entrances finish, as a window caught in motion would be measured at a
                // passing size or place.
                world.Run(0.8);
                yield return screen;
            }

            // Some legs leave windows open. They are cleared here, and the run lets the removal
            // take effect before the next leg.
            Windows.DestroyAllWindow();
            world.Run();
        }
    }

    /// <summary>Puts the whole table through the message box and the toast, so that none of theirs is missed.</summary>
    public IEnumerable<string> EveryTextAsAMessage()
    {
        // One box is opened and its label rewritten for each row, which spares an entrance for
        // every text.
        MessageBoxHealper.Show_OneButtonMSGBos("", null, true);
        world.Run(0.8);
        foreach (var row in ExcelDataMgr.Instance.Config.language)
        {
            // The number fills a {0} with four wide digits. A text that asked for a second value
            // would throw here.
            var text = string.Format(CultureInfo.InvariantCulture, Kit.Tr(row.ID), 8888);
            RankWorld.Find("txt_Detial").Require<Label>().Text = text;
            // Texts with a "<" are tried in the message box alone.
            if (!text.Contains('<', StringComparison.Ordinal))
                NoticeHelper.ShowNotcie(text, false, 0);
            yield return "message";
        }
    }

    /// <summary>
    /// Calls the handler directly without a pointer, so it works even when another window covers
    /// the button.
    /// </summary>
    private static void Press(string path) => RankWorld.Find(path).Require<Button>().Clicked!();

    private static void Choose(string path) => RankWorld.Find(path).Require<GRadioButton>().Click();

    /// <summary>Shows a window over the others, and takes it away again once it has been looked at.</summary>
    private static IEnumerable<string> Visit<T>(object? data = null, Action<T>? fill = null) where T : BaseWindow
    {
        // A ready context is passed on as it is; other data, such as RankType_Time.Day, is wrapped
        // in a new one.
        var window = Windows.ShowWindow<T>(data as UIWindowContextData ?? new UIWindowContextData(data: data))!;
        // Runs before the name is yielded, so the settling time comes after whatever it changes.
        fill?.Invoke(window);
        yield return typeof(T).Name;
        // Reached when the next screen is asked for, not when the name is handed out.
        Windows.DestroyWindow<T>();
    }

    /// <summary>
    /// Starts a visit only when the one before has ended, so two visited windows are never up
    /// together, though the sequences are all made beforehand.
    /// </summary>
    private static IEnumerable<string> InTurn(params IEnumerable<string>[] visits) => visits.SelectMany(visit => visit);

    private static void ShowHome()
    {
        Windows.ShowWindow<Panel_Welcome>();
        // Taken off so that the check-in window does not lie over the home screen.
        Windows.DestroyWindow<Panel_DailyCheckIn>();
    }

    /// <summary>
    /// Shows the first sights while the record is still empty, then fills it. The filling runs when
    /// the screen after the last one here is asked for.
    /// </summary>
    private IEnumerable<string> NewPlayer()
    {
        ShowHome();
        // The guide is visited twice, at its opening and 2.5 seconds on, since its content changes
        // as it plays.
        var firstSights = InTurn(
            Visit<Panel_EditName>(),
            Visit<Panel_Guide>(),
            Visit<Panel_Guide>(fill: _ => world.Run(2.5)),
            Visit<Panel_Rank>());
        foreach (var screen in firstSights)
            yield return screen;

        // Rivals one point above and one below put the player in the middle: 888,889, then
        // 888,888, then 888,887.
        world.PostAs(Opponent.nickName, LongScore + 1, seconds: 600);
        world.PostAs("Maximilian_W", LongScore - 1, seconds: 888.888f);
        world.Become(OwnName);
        world.PostAs(OwnName, LongScore, seconds: 700);
        // Waited for and asserted, since a failed post would leave the battle ranking without this
        // player.
        Assert.True(world.Await(VorelRankHelper.PostPvpResultData(RankWorld.Me.UserID, OwnName, true, "English")));
        PlayerSave_ScoreManager.Instance.AddScore(LongScore);
        RankWorld.Me.highest_score = RankWorld.Me.last_Score = LongScore;
        RankWorld.Me.passCP = 288;
        (Record.gold, Record.matchCount, Record.matchWin, Record.winStreak) = (88_888, 8888, 7777, 88);
        // Asked for after all the posts, so that the ranking fetched includes them.
        RankManager.Instance.Reacquire_MainRank(null);
        world.AwaitRefresh();
    }

    private IEnumerable<string> Menus()
    {
        ShowHome();
        yield return "home";

        var rewards = new RewardsData([], isRewardTransformed: true);
        rewards.Add(new SingleRewardsData(SpTools.GetGoldSprite(1), 888, "Gold", null));
        var popups = InTurn(
            Visit<Panel_Setting>(),
            Visit<Panel_DailyCheckIn>(),
            SecondWeek(),
            Visit<Panel_GetRewards>(rewards),
            Visit<Panel_GoldShop>(),
            Visit<Panel_NoADTip>(),
            Visit<Panel_Rating>(),
            Visit<Panel_Rating>(fill: window => window.SetStar(5)),
            Visit<Panel_PombixAltasSetting>(),
            Visit<Panel_MapCheckPoint>());
        foreach (var screen in popups)
            yield return screen;

        // The callbacks can be empty because no mode is chosen; only the two layouts are of
        // interest.
        GameModeChooseCtr.OpenWithSingle(Nothing, Nothing);
        yield return "single-modes";
        GameModeChooseCtr.OpenWithPvp(Nothing, Nothing, Nothing, Nothing);
        yield return "battle-modes";

        static void Nothing() { }
    }

    /// <summary>
    /// An iterator, so the count changes only when its turn comes. Set any earlier, it would also
    /// alter the plain check-in visit before it.
    /// </summary>
    private static IEnumerable<string> SecondWeek()
    {
        // Nine days are past the first seven, which brings up the second week.
        PlayerSave_ActivityManager.Instance.dailyCheckInNum = 9;
        foreach (var screen in Visit<Panel_DailyCheckIn>())
            yield return screen;
    }

    private static IEnumerable<string> Shops()
    {
        ShowHome();
        // The shop is reached through the home screen's own button, so home has to be shown first.
        Choose("btn_Shop");
        foreach (var tab in (string[])["btn_PombixSkin", "btn_Bg", "btn_Other"])
        {
            Choose(tab);
            yield return $"shop-{tab}";
        }

        // The visit without data checks the chooser when it is given no skins.
        var choices = InTurn(
            Visit<Panel_SkinMulChoose_PX>(SkinsLike("Classic_11")),
            Visit<Panel_SkinMultipleChoose>(SkinsLike("Puff")),
            Visit<Panel_SkinMultipleChoose>(),
            Visit<Panel_Shop_Emoji>());
        foreach (var screen in choices)
            yield return screen;

        static List<SkinData> SkinsLike(string name)
        {
            var skins = LubanConfigController.Instance.luban_PombixSkinConfig.DataList;
            // The name only picks out a type, and all skins of that type are returned. First
            // throws if no skin's name contains the text, so renaming these skins breaks the tour.
            var type = skins.First(skin => skin.Name.Contains(name, StringComparison.Ordinal)).SkinType;
            return [.. skins.Where(skin => skin.SkinType == type)];
        }
    }

    private static IEnumerable<string> Leaderboards()
    {
        ShowHome();
        Windows.ShowWindow<Panel_Rank>();
        yield return "rank";
        // Each name completes a button's name, so the list has to follow the buttons in the
        // window.
        foreach (var tab in (string[])["Personal", "PXSpeed", "Mon", "All", "PVPRank"])
        {
            Choose($"btn_GRadioButton_{tab}");
            yield return $"rank-{tab}";
        }

        // Passing null in place of results brings up the notice for an unreachable ranking. It
        // comes last because it replaces the list.
        Scene.Find<RankList>()!.Show(null);
        yield return "rank-unavailable";
    }

    private IEnumerable<string> SingleGame()
    {
        Windows.ShowWindow<Panel_MainGame>();
        // Lets the game begin before the score is set over its starting value.
        world.Run();
        RankWorld.Me.score = LongScore;
        yield return "game";
        world.Tap("btn_pause");
        yield return "pause";
        world.Tap("tra_pause/btn_close");

        Windows.ShowWindow<Panel_Lose>();
        yield return "game-over";
        // The first page is already up, so five presses lead through pages 2 to 6. Both windows
        // have a btn_Right, and both are pressed for each page.
        for (var page = 2; page <= 6; page++)
        {
            Press("Panel_MainGame/btn_Right");
            Press("Panel_Lose/btn_Right");
            yield return $"game-over-{page}";
        }

        Windows.DestroyWindow<Panel_Lose>();
        // The second Panel_Result visit switches btn_wrif on by hand, so that its text and size
        // are checked too.
        var endings = InTurn(
            Visit<Panel_RankUp>(RankType_Time.Day),
            Visit<Panel_RankUp>(RankType_Time.Mon),
            Visit<Panel_RankUp>(RankType_Time.His),
            Visit<Panel_Result>(ResultType.Win),
            Visit<Panel_Result>(fill: window => window.Transform.Find("btn_wrif")!.SceneObject.SetActive(true)));
        foreach (var screen in endings)
            yield return screen;
    }

    /// <summary>
    /// Goes through the rules, then the three ways to find an opponent. Success, creating and
    /// joining are set on the window's parts by hand, so no second player is needed.
    /// </summary>
    private IEnumerable<string> Matching()
    {
        Windows.ShowWindow<Panel_PVPInstruction>();
        yield return "battle-rules";
        for (var page = 2; page <= 3; page++)
        {
            world.Tap("btn_Next");
            yield return $"battle-rules-{page}";
        }

        Windows.DestroyWindow<Panel_PVPInstruction>();
        var window = Open(VorelCreateRoomType.Rand);
        yield return "searching";
        // The opponent's long name and figures are handed in here as if a match had been found.
        window.matchRanObj.OnMatchSuccess(Opponent);
        window.matchRanObj.StartCountDown(3);
        yield return "matched";

        // The result is not kept: the window is hidden and not destroyed between modes, and the
        // code below relies on getting the same instance back.
        Open(VorelCreateRoomType.CreateRoom);
        yield return "own-room";
        window.matchCreateObj.ShowCreating(true);
        yield return "creating-room";

        Open(VorelCreateRoomType.JoinRoom);
        yield return "room-entry";
        window.matchJoinObj.ShowJoining(true);
        yield return "joining-room";
        // Ends the joining state, so that the battle leg starts from no room.
        Network.LeaveGame(false);

        // Hides the window and leaves any room, gives both time to take effect, and sets the mode
        // before showing the window again, so that it opens in the new mode.
        Panel_OnlineMatch Open(VorelCreateRoomType mode)
        {
            Windows.HideWindow<Panel_OnlineMatch>();
            Network.LeaveGame(false);
            world.Run(0.5);
            Network.CreateRoomType = mode;
            return Windows.ShowWindow<Panel_OnlineMatch>()!;
        }
    }

    private IEnumerable<string> Battle()
    {
        // Not awaited, because it needs the game's frames to go on; the run after it supplies
        // them.
        Network.EnterGame().Forget();
        world.Run(1);
        // The identities and the opponent's data are set before loading, so that the battle begins
        // against the computer with the long figures in place.
        Network.PlayerIdentity = PvpPlayerIdentity.AI;
        Network.PlayerRoomIdentity = PvpPlayerRoomIdentity.Rand;
        Network.otherBoxModelData.playerMatchData = Opponent;
        Network.LoadGameWithAI();
        world.Run(3);
        // Clears the loading screen, which would otherwise cover the battle.
        LoadingHelper.Hide();
        yield return "battle";

        // The null tries the notice without a text of its own; the others have a {0} for the
        // seconds of the countdown.
        string?[] notices =
        [
            null,
            Kit.Tr("Network link error, automatically reconnecting in {0}seconds."),
            Kit.Tr("The opposing player quit mid-game, returning to the lobby in {0} seconds."),
        ];
        // The last entries pair each GameWinType with a win and then a loss, so a new value of the
        // enum is visited without a change here.
        var popups = InTurn(
        [
            Visit<Panel_PXEmoji>(),
            Visit<Panel_PauseOnline>(),
            Visit<Panel_OnlineMergePX>(),
            Visit<Panel_WinStreak>(),
            .. notices.Select(text => Visit<Panel_OtherLeaveNotice>(fill: box => box.StartCountDown(null, text, 10))),
            .. from type in Enum.GetValues<GameWinType>()
               from isWin in (bool[])[true, false]
               select Visit<Panel_OnlineOver>(Panel_OnlineOver.ContextOf(isWin, type)),
        ]);
        foreach (var screen in popups)
            yield return screen;

        // Leaves the battle and resets the online state, or the overlays would be shown as if a
        // battle were still on.
        Network.LeaveGame(false);
        GameMediation.m_GameOnlineState = GameOnlineState.none;
    }

    /// <summary>
    /// Has no yield of its own, so the home screen and the texts are made as soon as the leg is
    /// called; only the visits wait their turn.
    /// </summary>
    private IEnumerable<string> Overlays()
    {
        ShowHome();
        var invitation = Kit.Tr("When a friend's invitation is detected, whether to directly enter the battle room.");
        var boast = Kit.Tr("Merging pombix in battle, join the game:") + " https://pombix.example/l/8888WWWW";
        // The advertisement is visited at its start and again five seconds in, to catch what its
        // running time changes.
        return InTurn(
            Visit<Panel_Messagebox>(fill: box => box.SetData_MSG_Two(invitation, null, null, true)),
            Visit<Panel_Notice>(fill: toast => toast.ShowNotice(Kit.Tr("The gift is not yet unlocked"), false, 0)),
            Visit<Panel_ShareSheet>(fill: sheet => sheet.Offer("Pombix", boast, _ => { })),
            Visit<Panel_RewardedAd>(fill: ad => ad.Play(_ => { })),
            Visit<Panel_RewardedAd>(fill: _ => world.Run(5)),
            Visit<Panel_Loading>(),
            Visit<Panel_Waiting>(),
            Visit<Panel_FPS>(),
            Visit<Panel_EditorConsole>());
    }
}
