/*
 * Checks that the game survives damaged save records and keeps as much of them as it can. Fixed
 * cases write chosen faults to the store and compare exact results after a launch. Random cases go
 * through WithDamagedSaves, which fills the records, remembers their sound text and hands a
 * freshly damaged world to a check in each round. The player's data, scores, levels and settings
 * are stored apart, so a fault in one must not cost the others.
 */
using cfg;
using Game.UI;
using PlayerSaveManager;
using Pombix.Playtest.HardUse;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class DamagedSaveTests
{
    private static PlayerSave_PlayerDataManager Player => PlayerSave_PlayerDataManager.Instance;

    /// <summary>
    /// The cases are a text that breaks off, a value of the wrong kind, and an array in place of an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("""{"gold":50""")]
    [InlineData("""{"gold":"many"}""")]
    [InlineData("[1,2]")]
    public void UnreadableTextIsSetAsideAndOtherRecordsStay(string text)
    {
        using var world = new GameWorld().Launch();
        PlayerSave_ScoreManager.Instance.AddScore(70);
        world.Store.SetString("playerSave_PlayerData", text);

        world.Relaunch();

        // The player starts afresh with 10 gold, while the unreadable text is kept under a second
        // key and the score, stored in another record, stays.
        Assert.Equal(10, Player.gold);
        Assert.Equal(text, world.Store.GetString("playerSave_PlayerData.damaged"));
        Assert.Equal(["70"], PlayerSave_ScoreManager.Instance.rankData_All_Personal);
    }

    [Fact]
    public void WhatIsSoundInAnOddRecordIsKept()
    {
        using var world = new GameWorld();
        world.Store.SetString("playerData", """{"rankData_All_Personal":["9","abc",null,"30"],"rankNum_History":0}""");
        world.Store.SetString("CPInfo", """{"lost":null,"empty":{"cpInfo":null},"stars":{"cpInfo":[2]}}""");
        // The first slot comes twice, the second names a skin that does not exist, and the third
        // has no list.
        world.Store.SetString("playerSave_PlayerData", """
            {"gold":77.0,"unknown":1,"emojiSave":{"emojiDatas":null},"pombixSkinDatas":[
              {"SkinType":0,"pombixSkinDatas":[{"SkinID":201}],"PombixSkinDatas_Choose":{"SkinID":201}},
              {"SkinType":0,"pombixSkinDatas":[{"SkinID":301}],"PombixSkinDatas_Choose":{"SkinID":301}},
              {"SkinType":1,"pombixSkinDatas":[{"SkinID":999}],"PombixSkinDatas_Choose":{"SkinID":999}},
              {"SkinType":2,"pombixSkinDatas":null}]}
            """);

        world.Launch();

        Assert.Equal(77, Player.gold);
        // The first entry for a slot holds, so 201 beats 301; the other two slots fall back to
        // their defaults, 102 and 103.
        Assert.Equal([201, 102, 103], Enumerable.Range(1, 3).Select(n => Player.GetPombixNowSkinSave(n).SkinID));
        // Entries that are not numbers are dropped, and the rest are ordered by value from high to
        // low; as plain text "9" would come before "30".
        Assert.Equal(["30", "9"], PlayerSave_ScoreManager.Instance.rankData_All_Personal);
        // A stored rank of 0 is no real rank and is read as -1.
        Assert.Equal(-1, PlayerSave_ScoreManager.Instance.GetRankNum().History);
        var levelMap = GlobalDataManager.Instance.CPInfo;
        Assert.Equal(["empty", "stars"], levelMap.Keys);
        // A level entry that is null disappears, but one that only lacks its list stays, with an
        // empty one.
        Assert.Equal([[], [2]], levelMap.Values.Select(info => info.cpInfo));
    }

    [Fact]
    public void RandomlyDamagedSavesLoadAsUsableRecords() => WithDamagedSaves(rounds: 300, world =>
    {
        world.Relaunch();
        AssertUsable();
    });

    /// <summary>
    /// Uses a full restart and opens a game, with far fewer rounds than the test above.
    /// </summary>
    [Fact]
    public void RandomlyDamagedSavesReachTheHomeScreenAndAGame() => WithDamagedSaves(rounds: 25, world =>
    {
        world.Restart();
        Assert.NotNull(UIManager.Instance.ShowWindow<Panel_MainGame>());
        world.Frames(30);
    });

    /// <summary>Fills every record, then runs the check again and again with a fresh fault in each.</summary>
    private static void WithDamagedSaves(int rounds, Action<GameWorld> check)
    {
        using var world = new GameWorld().Launch();
        PlayerSave_ScoreManager.Instance.AddScore(70);
        PlayerSave_LevelManager.Instance.SaveChallengeLevelData(5, 1, 2, [new(), new()], default, 1);
        PlayerSave_SettingManager.Instance.Save();
        GlobalDataManager.Instance.SetCPInfo(new() { ["stars"] = new() });
        Player.mPvpResultSendCachedList.Add(new PvpResultSendCached());
        Player.Save();
        // Each round damages these sound copies and not the result of the round before, so faults
        // do not pile up.
        var sound = SaveDamage.Records.ToDictionary(key => key, key => world.Store.GetString(key));
        // The fixed seed repeats the same sequence in each run, so a failing round can be
        // reproduced.
        var random = new Random(4);

        for (var round = 0; round < rounds; round++)
        {
            foreach (var key in SaveDamage.Records)
                world.Store.SetString(key, JsonDamage.Apply(sound[key], random));
            check(world);
        }
    }

    private static void AssertUsable()
    {
        var tables = LubanConfigController.Instance;
        foreach (var slot in Enum.GetValues<SkinType>())
        {
            // The chosen skin must exist, fit its slot, be owned and be reported as chosen; a
            // lookup by slot fails if the slot is missing altogether.
            var skin = tables.luban_PombixSkinConfig[Player.pombixSkin_ChooseDic[slot].SkinID];
            Assert.True(skin.SkinType == slot && Player.HaveSkin(skin) && Player.IsChoose(skin));
        }

        Assert.Equal(13, Player.GetAllSkinSaveData().Count);
        Assert.All(Player.GetEmojiSave().emojiDatas_Equipped, id => Assert.NotNull(tables.lubanPXEmojiConfig[id]));
        Assert.All(Player.mPvpResultSendCachedList, Assert.NotNull);
        Assert.InRange(Player.gold, 0, int.MaxValue);
        Assert.InRange(PlayerSave_ActivityManager.Instance.dailyCheckInNum, 0, 14);

        var board = PlayerSave_LevelManager.Instance.data;
        // Levels outside 1 to 11 have no entry in the size table.
        Assert.All(board.fruitDatas, piece => Assert.InRange(piece.fruitLevel, 1, 11));

        // Usable also means writable: adding a score and saving must work on what was loaded.
        PlayerSave_ScoreManager.Instance.AddScore(1);
        PlayerSave_LevelManager.Instance.Save();
        PlayerSave_SettingManager.Instance.Save();
    }
}
