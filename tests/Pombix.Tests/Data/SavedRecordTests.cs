/*
 * Checks what the save managers keep in the world's KeyValueStore, and in which exact text. Most
 * of the tests launch a GameWorld, change state through the singletons, and relaunch to see what
 * start-up reads back; others compare the stored text itself or call JsonHelper without a world.
 * The time-based tests move the world's clock by hand. The singletons have meaning only once a
 * world is launched, and anything that start-up is to find must be in the store or the resources
 * before that.
 */
using System.Globalization;
using cfg;
using JsonUtil;
using PlayerSaveManager;
using Pombix.Engine;
using Pombix.Playtest.HardUse;
using Tolvi;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class SavedRecordTests
{
    private static PlayerSave_PlayerDataManager Player => PlayerSave_PlayerDataManager.Instance;
    private static PlayerSave_ScoreManager Scores => PlayerSave_ScoreManager.Instance;
    private static PlayerSave_ActivityManager Activity => PlayerSave_ActivityManager.Instance;
    private static PlayerSave_LevelManager Board => PlayerSave_LevelManager.Instance;
    private static Luban_PombixSkinConfig Skins => LubanConfigController.Instance.luban_PombixSkinConfig;

    [Fact]
    public void ANewPlayerHasTheDefaultSkinsAndTheFreeEmojis()
    {
        using var world = new GameWorld().Launch();

        Assert.Equal(10, Player.gold);
        // The choices hold one key for each SkinType, in the order of the enum, so a new value
        // there needs a choice for new players as well.
        Assert.Equal(Enum.GetValues<SkinType>(), Player.pombixSkin_ChooseDic.Keys);
        Assert.Equal(Skins.DataList.Where(skin => skin.IsDefault), Skins.DataList.Where(Player.HaveSkin));
        // Emojis 1 to 9 are equipped from the start, and 10 is the first that the player does not
        // have.
        Assert.Equal(Enumerable.Range(1, 9), Player.GetEmojiSave().emojiDatas_Equipped);
        Assert.False(Player.IsContainsEmoji(10));
        Assert.Null(GlobalDataManager.Instance.UserName);
    }

    [Fact]
    public void EveryRecordSurvivesARestart()
    {
        using var world = new GameWorld().Launch();
        var id = GlobalDataManager.Instance.UserID;
        GlobalDataManager.Instance.bgMusic = false;
        GlobalDataManager.Instance.SetCPInfo(new() { ["stars"] = new() { cpInfo = [3, 1] } });
        Player.AddPombixSkinSaveData(Skins[203]);
        Player.SetChoose(Skins[203]);
        Player.AddEmoji(12);
        // Nine emojis are equipped at a time; 12 takes the place of 1, which is checked after the
        // restart.
        Assert.True(Player.EmojiEquip([12, 2, 3, 4, 5, 6, 7, 8, 9]));
        Player.skin_UIIDIndex = 2;
        // Assigning the state is what counts a match. One win and one loss make a rate of 0.5, and
        // going back to none adds no third match.
        GameMediation.m_GameOnlineState = GameOnlineState.onlinewin;
        GameMediation.m_GameOnlineState = GameOnlineState.onlinelose;
        GameMediation.m_GameOnlineState = GameOnlineState.none;
        Scores.AddScore(120);
        Activity.dailyCheckInNum = 3;
        Board.SaveChallengeLevelData(40, 2, 3, [new FruitData { fruitLevel = 7, posy = 1.5f }], default, 6);
        PlayerSave_SettingManager.Instance.isClouldFollowHand = true;

        world.Relaunch();

        Assert.Equal((id, false), (GlobalDataManager.Instance.UserID, GlobalDataManager.Instance.bgMusic));
        Assert.Equal([3, 1], GlobalDataManager.Instance.CPInfo["stars"].cpInfo);
        Assert.Equal("Sweet_03", Player.GetPombixNowSkinSave(3).Name);
        Assert.True(Player.IsEquipEmoji(12) && !Player.IsEquipEmoji(1));
        Assert.Equal((2, 0.5f), (Player.skin_UIIDIndex, Player.matchRate));
        Assert.Equal(["120"], Scores.rankData_Daily_Personal);
        Assert.Equal(3, Activity.dailyCheckInNum);
        Assert.Equal((7, 1.5f), (Board.data.fruitDatas[0].fruitLevel, Board.data.fruitDatas[0].posy));
        Assert.True(PlayerSave_SettingManager.Instance.isClouldFollowHand);
    }

    // Start-up mends what it reads; a sound profile must come through it exactly as it was written.
    [Fact]
    public void ASoundProfileIsReadBackExactly()
    {
        using var world = new GameWorld().Launch();
        var preferences = GlobalDataManager.Instance;
        (preferences.passCP, preferences.highest_score, preferences.last_Score) = (7, 900, 450);
        (preferences.isNeedRating, preferences.passLevel, preferences.interOpen) = (1, 6, 2);
        (preferences.bgMusic, preferences.effectMusic, preferences.shake) = (false, false, true);
        preferences.UserName = "Ünï 名前";
        // Read only for its effect: the id is then in place before the profile is recorded.
        _ = preferences.UserID;
        preferences.SetCPInfo(new() { ["stars"] = new() { cpInfo = [3, 1] } });
        (Player.gold, Player.gameRounds, Player.goldnum_TodayADGold_Remaining) = (345, 12, 2);
        (Player.matchCount, Player.matchWin, Player.winStreak, Player.skin_UIIDIndex) = (5, 3, 2, 3);
        (Player.isScoreFiltering, Player.isPVP, Player.isShowAdmobAds) = (true, false, true);
        ItemManager.Instance.AddSkin(Skins[302]);
        Player.SetChoose(Skins[302]);
        Player.AddEmoji(11);
        Player.EmojiEquip([11, 1, 2, 3, 4, 5, 6, 7, 8]);
        // Adding to the list goes past any setter of the player's record, so the save that follows
        // is needed to store the result.
        Player.mPvpResultSendCachedList.Add(new() { isFailMsgByNet = true, isWin = true, currentAppOpenID = "a" });
        Player.Save();
        Scores.AddScore(300);
        Scores.AddScore(120);
        Scores.SetRankNum(4, 9, 20);
        (Activity.dailyCheckInID, Activity.dailyCheckInNum, Activity.dailyCheckIn_IsGetToday) = (1, 3, true);
        Activity.SetRedpoint(SkinType_Shop.BG, 403);
        // The second piece is left at its defaults, so that a plain entry is compared along with
        // one that has a negative and a fractional position.
        List<FruitData> pieces = [new() { fruitLevel = 7, posx = -1.25f, posy = 3.5f }, new()];
        Board.SaveChallengeLevelData(40, 2, 3, pieces, new DateTime(2024, 3, 10, 18, 30, 0), 6);
        PlayerSave_SettingManager.Instance.isClouldFollowHand = true;
        var written = Profile(world.Store);

        world.Relaunch();
        // Each record is written again from what was read. Without these saves the old text could
        // still lie in the store and would match even if reading had lost something.
        PlayerSaveHelper.Instance.Save();
        Activity.Save();
        Board.Save();
        Player.Save();
        Scores.Save();
        PlayerSave_SettingManager.Instance.Save();
        GlobalDataManager.Instance.SetCPInfo(GlobalDataManager.Instance.CPInfo);

        Assert.Equal(written, Profile(world.Store));
    }

    /// <summary>
    /// Renders the stored values as key=value lines, so that a mismatch shows its key. A number
    /// that is missing reads as -99 and thus differs from a stored 0.
    /// </summary>
    private static List<string> Profile(KeyValueStore store)
    {
        string[] numbers = ["PassCP", "HighestScore", "lastScore", "Rating", "passLevel", "interOpen", "BgMusic",
            "EffectMusic", "shake"];
        return
        [
            .. SaveDamage.Records.Concat(["UserName", "UserID"]).Select(key => $"{key}={store.GetString(key)}"),
            .. numbers.Select(key => $"{key}={store.GetInt(key, -99)}"),
        ];
    }

    /// <summary>
    /// These locales differ from the invariant one in ways that would show: German writes a decimal
    /// comma, and the Thai and Saudi ones count years by another calendar, where 2024 is 2567 in
    /// the Thai one.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void SavedTextIsTheSameUnderEveryLocale(string locale)
    {
        using var world = new GameWorld().Launch();
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            List<FruitData> pieces = [new() { fruitLevel = 4, posx = -2, posy = 0.1f }];
            Board.SaveChallengeLevelData(1234, 2, 3, pieces, new DateTime(2024, 3, 9, 17, 5, 0), 6);
        }
        finally
        {
            // The culture belongs to the thread and would outlive the test, so it is put back even
            // when saving throws.
            CultureInfo.CurrentCulture = culture;
        }

        // The position -2 gains a decimal part, 0.1 keeps its shortest form, and the date has the
        // month first.
        Assert.Equal(
            """{"lastScore":1234,"nowPombixLevel":2,"nextPombixLevel":3,"fruitDatas":"""
            + """[{"fruitLevel":4,"posx":-2.0,"posy":0.1}],"lastGameStartTime":"03/09/2024 17:05:00","""
            + "\"lastGameMergeCount\":6}",
            world.Store.GetString("playerSave_LevelData"));
    }

    // Saves are written from one buffer that each reuses: a smaller board after a larger one must keep nothing of it.
    [Fact]
    public void EachSaveOfTheBoardIsExactlyItsJsonWhateverCameBefore()
    {
        using var world = new GameWorld().Launch();
        // The sizes fall from 40 to 3 to 0 and then grow again to 12. Each also serves as the
        // seconds of the start time, so a size added here must stay below 60.
        foreach (var count in (int[])[40, 3, 0, 12])
        {
            var pieces = Enumerable.Range(0, count)
                .Select(i => new FruitData { fruitLevel = 1 + i % 11, posx = i * 0.37f - 3, posy = i / 7f }).ToList();
            Board.SaveChallengeLevelData(10 * count, 2, 3, pieces, new DateTime(2024, 3, 9, 17, 5, count), count);

            var json = JsonHelper.ToJson(Board.data);
            Assert.Equal(json, world.Store.GetString(PlayerSave_LevelManager.Key));
            world.Relaunch();
            // Start-up reads the board and must leave the stored text as it was.
            Assert.Equal(json, world.Store.GetString(PlayerSave_LevelManager.Key));
        }

        // The board is written member by member, as the serializer would write it, holes and all.
        foreach (var pieces in (List<FruitData>?[])[[null!, new() { posx = float.NaN }], null])
        {
            // A null piece, a position that is no number and a missing list are put straight into
            // the data, because the check is on how Save writes them.
            Board.data.fruitDatas = pieces!;
            Board.Save();
            Assert.Equal(JsonHelper.ToJson(Board.data), world.Store.GetString(PlayerSave_LevelManager.Key));
        }
    }

    /// <summary>
    /// Very small and very large values take an exponent and no decimal part, while a whole number
    /// without an exponent, such as 16777216, ends in .0. Minus zero keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(1e-7f, "1E-07")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(-float.MaxValue, "-3.4028235E+38")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(-0f, "-0.0")]
    [InlineData(123456.79f, "123456.79")]
    [InlineData(16777216f, "16777216.0")]
    public void ARealNumberIsWrittenInItsShortestExactForm(float value, string text)
    {
        var json = JsonHelper.ToJson(new FruitData { posx = value });

        // The doubled dollar sign makes only doubled braces a placeholder, so the single ones stay
        // part of the JSON. The level of 1 is the default of a new piece.
        Assert.Equal($$"""{"fruitLevel":1,"posx":{{text}},"posy":0.0}""", json);
        Assert.Equal(value, JsonHelper.ToObject<FruitData>(json)!.posx);
    }

    /// <summary>
    /// JSON has no notation for these values. Writing one as it stands would spoil the whole
    /// record, so 0.0 is written and the member after it still reads back as 1.5.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonNumberIsWrittenAsZeroSoThatTheRecordStaysReadable(float value)
    {
        var json = JsonHelper.ToJson(new FruitData { fruitLevel = 2, posx = value, posy = 1.5f });

        Assert.Equal("""{"fruitLevel":2,"posx":0.0,"posy":1.5}""", json);
        Assert.Equal(1.5f, JsonHelper.ToObject<FruitData>(json)!.posy);
    }

    [Fact]
    public void MembersAreWrittenInTheOrderOfTheirDeclarationABaseClassFirst()
    {
        var json = JsonHelper.ToJson(new Derived { root = 5 });

        // Fields and properties alternate in Derived, so a writer that took all of one kind first
        // would fail here. Late has no setter: it is written, and reading has to pass over it.
        Assert.Equal("""{"root":5,"Early":2,"middle":3,"Late":4}""", json);
        Assert.Equal(5, JsonHelper.ToObject<Derived>(json)!.root);
    }

    [Fact]
    public void ThePlayerRecordKeepsItsMembersAndTheirOrder()
    {
        var skin = new PombixSkinSave { SkinType = SkinType.BG, SkinID = 401 };
        var record = new PlayerSave_PlayerData
        {
            pombixSkinDatas = [new() { SkinType = SkinType.BG, pombixSkinDatas = [skin] }],
            emojiSave = new EmojiSave([1, 2], [2]),
            mPvpResultSendCachedList = [new() { currentAppOpenID = "a" }],
        };

        // The text is wrapped only for width, and removing the line ends joins it again, so no
        // line may end in a space that the JSON lacks. Enums are written as numbers, as 11 for BG,
        // and null members are written out rather than dropped.
        Assert.Equal("""
            {"skin_UIID":0,"isScoreFiltering":false,"gameRounds":0,"gold_TodayADGold_Remaining":5,"gold":10,
            "pombixSkinDatas":[{"SkinType":11,"pombixSkinDatas":[{"SkinType":11,"SkinID":401}],
            "PombixSkinDatas_Choose":null}],"emojiSave":{"emojiDatas":[1,2],"emojiDatas_Equipped":[2]},
            "matchCount":0,"matchWin":0,"isPVP":true,
            "mPvpResultSendCachedList":[{"isFailMsgByNet":false,"isWin":false,"currentAppOpenID":"a"}],
            "isNeedPVPInstruction":true,"winStreak":0,"isShowAdmobAds":false}
            """.ReplaceLineEndings(""), JsonHelper.ToJson(record));
    }

    [Fact]
    public void RefusedChoicesChangeNothing()
    {
        using var world = new GameWorld().Launch();
        Player.skin_UIIDIndex = 3;
        var saved = world.Store.GetString("playerSave_PlayerData");

        // Skin 301 was never added, three emojis do not fill the nine places, and emoji 1 is
        // already there, so all three requests are turned down.
        Player.SetChoose(Skins[301]);
        Assert.False(Player.EmojiEquip([1, 2, 3]));
        Assert.False(Player.AddEmoji(1));
        Player.skin_UIIDIndex = -1;
        Assert.Equal(3, Player.skin_UIIDIndex);
        // An index of -1 leaves the 3 standing, while 99 makes the index read as 1. The stored
        // record still has the text it had with 3.
        Player.skin_UIIDIndex = 99;

        Assert.Equal(1, Player.skin_UIIDIndex);
        Assert.Equal(saved, world.Store.GetString("playerSave_PlayerData"));
    }

    [Fact]
    public void AnOldSaveBringsTheFreeSkinsOfItsInterfaceSkin()
    {
        using var world = new GameWorld();
        // The old save and the table have to be in place before the launch, since start-up is what
        // turns one into skins by means of the other. The table lists 302 for interface skin 3,
        // yet the player must not receive it.
        world.Store.SetString("playerSave_LevelData", """{"skin_UIID":3,"gameRounds":8}""");
        Resources.Add("Config/output_json/lubanskin_uiidfix_config",
            new TextAsset("""[{"skin_UIID":3,"skinIDs":[501,302,999]}]"""));

        world.Launch();

        Assert.Equal(SkinType.Cloud, Player.GetAllSkinSaveData()[0].SkinType);
        Assert.False(Player.HaveSkin(Skins[302]));
        Assert.Equal(13, Player.GetAllSkinSaveData().Count);
    }

    [Fact]
    public void ClearingTheBoardKeepsTheDropperAndANewCheckInStartsAtDayOne()
    {
        using var world = new GameWorld().Launch();
        Assert.Equal((0, 1, 1), (Board.data.fruitDatas.Count, Board.data.nowPombixLevel, Board.data.nextPombixLevel));
        var start = new DateTime(2024, 3, 10, 9, 0, 0);
        Board.SaveChallengeLevelData(40, 4, 5, [new FruitData()], start, 6);
        (Activity.dailyCheckInNum, Activity.dailyCheckInID) = (3, 0);
        // An id of 0 leaves the count of 3 alone. Changing the id to 2 further down sets the count
        // back to 0.
        Assert.Equal(3, Activity.dailyCheckInNum);

        Board.CleanChallengeLevelData();
        Activity.dailyCheckInID = 2;
        world.Relaunch();

        var board = Board.data;
        Assert.Equal((0, 0), (board.lastScore, board.fruitDatas.Count));
        // Clearing empties only the score and the pieces. The levels 4 and 5 of the dropper, the
        // start time and the merge count come through it and through the restart.
        Assert.Equal((4, 5), (board.nowPombixLevel, board.nextPombixLevel));
        Assert.Equal((start, 6), (board.lastGameStartTime, board.lastGameMergeCount));
        Assert.Equal((2, 0), (Activity.dailyCheckInID, Activity.dailyCheckInNum));
    }

    [Fact]
    public void ScoreListsKeepTheTenBest()
    {
        using var world = new GameWorld().Launch();
        for (var score = 10; score <= 100; score += 10)
            Scores.AddScore(score);
        var changes = 0;
        Scores.onSaveScoreChange += () => changes++;

        // The list is full with 100 down to 10. Another 10 does not beat the last entry, so
        // nothing changes and no event is raised; 85 goes in below 90 and pushes the old 10 out,
        // which makes one change.
        Scores.AddScore(10);
        Scores.AddScore(85);

        Assert.Equal(1, changes);
        Assert.Equal("100 90 85 80 70 60 50 40 30 20", string.Join(' ', Scores.rankData_All_Personal));
    }

    [Fact]
    public void OnlyBetterRanksAreKeptAndZeroIsNoRank()
    {
        using var world = new GameWorld().Launch();

        Scores.SetRankNum(5, 7, 0);
        Scores.SetRankNum(6, 3, -1);
        Scores.SetRankNum(0, 0, 0);

        // The three ranks are kept apart and a lower number is better: 5 stays against 6, 3
        // replaces 7, and the last one was only ever given 0 or -1, so it still reads -1 for no
        // rank.
        Assert.Equal((5, 3, -1), Scores.GetRankNum());
    }

    [Fact]
    public void AtFifteenUtcScoresResetAtOnceAndTheCheckInAtTheNextLaunch()
    {
        using var world = new GameWorld();
        world.Clock.UtcNow = new DateTime(2024, 1, 30, 14, 0, 0);
        world.Launch();
        Scores.AddScore(50);
        Scores.SetRankNum(1, 2, 3);
        Player.goldnum_TodayADGold_Remaining = 0;
        Activity.dailyCheckIn_IsGetToday = true;

        // One second before the hour even a restart resets nothing.
        world.Clock.UtcNow = new DateTime(2024, 1, 30, 14, 59, 59);
        world.Relaunch();
        Assert.Equal(TimeSpan.FromSeconds(1), Scores.GetRefeshRankRemainingTime_Daily());
        Assert.Equal(0, Player.goldnum_TodayADGold_Remaining);

        // Here only frames run, with no restart. The daily list, the daily rank and the gold
        // allowance of 5 are renewed at once, while the ranks 2 and 3 for the longer periods stay
        // and the check-in still counts as taken.
        world.Clock.UtcNow = new DateTime(2024, 1, 30, 15, 0, 0);
        world.Frames();
        Assert.Empty(Scores.rankData_Daily_Personal);
        Assert.Equal((-1, 2, 3), Scores.GetRankNum());
        Assert.Equal(5, Player.goldnum_TodayADGold_Remaining);
        Assert.True(Activity.dailyCheckIn_IsGetToday);

        // The day turns at 15:00 UTC, so this moment already opens February and the monthly list
        // is empty. The next month begins on 29 February at 15:00, which is 29 days away in a leap
        // year.
        world.Clock.UtcNow = new DateTime(2024, 1, 31, 15, 0, 0);
        world.Relaunch();
        Assert.False(Activity.dailyCheckIn_IsGetToday);
        Assert.Empty(Scores.rankData_Month_Personal);
        Assert.Equal(["50"], Scores.rankData_All_Personal);
        Assert.Equal(TimeSpan.FromDays(1), Scores.GetRefeshRankRemainingTime_Daily());
        Assert.Equal(TimeSpan.FromDays(29), Scores.GetRefeshRankRemainingTime_Month());
    }

    [Fact]
    public void ASeenSkinLowersItsTabsBadgeForGood()
    {
        using var world = new GameWorld().Launch();
        var unseen = RedPointNotify.GetCount(ERedPointItem.Shop_Skin_BG);

        Activity.SetRedpoint(SkinType_Shop.BG, 402);
        // Reporting the same skin again must not lower the count twice, and the Pombix skin 201 is
        // not recorded, so 402 is the only entry left.
        Activity.SetRedpoint(SkinType_Shop.BG, 402);
        Activity.SetRedpoint(SkinType_Shop.Pombix, 201);
        world.Relaunch();

        Assert.Equal(unseen - 1, RedPointNotify.GetCount(ERedPointItem.Shop_Skin_BG));
        Assert.Equal([402], Activity.GetRedpoints());
    }

    public class Root
    {
        public int root = 1;
    }

    /// <summary>
    /// Mixes a field between two properties and inherits another field, to show the order in which
    /// members are written.
    /// </summary>
    public sealed class Derived : Root
    {
        public int Early { get; set; } = 2;
        public int middle = 3;
        public int Late => 4;
    }
}
