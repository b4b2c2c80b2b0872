/*
 * Tests the gold a player is given through the daily check-in, its rewards list and the gold shop.
 * The tests set up a ServiceWorld, show a window, click its buttons and compare the texts and the
 * saved progress. Videos are played by _ads: a click starts one, and EndVideo later reports how it
 * ended, which leaves room for something else to happen in between.
 */
using Game.UI;
using PlayerSaveManager;
using Pombix.Engine;
using Tolvi;
using static Game.Tests.ServiceWorld;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class GoldAndCheckInTests
{
    private readonly ScriptedAds _ads = new() { IsReady = true };

    private static PlayerSave_ActivityManager Progress => PlayerSave_ActivityManager.Instance;
    private static PlayerSave_PlayerDataManager Saved => PlayerSave_PlayerDataManager.Instance;

    /// <summary>
    /// A week is shown whole, chosen by the reward that comes next: after 7 claims that is day 8,
    /// so the second week appears; after 9, two cells are checked and day 10 is due. With all 14
    /// claimed the second week stays.
    /// </summary>
    [Theory]
    [InlineData(0, false, "1", "!......")]
    [InlineData(7, true, "8", ".......")]
    [InlineData(9, false, "8", "xx!....")]
    [InlineData(14, false, "8", "xxxxxxx")]
    public void TheWeekOfTheNextRewardIsShown(int claimed, bool isClaimedToday, string firstDay, string looks)
    {
        using var world = new ServiceWorld(ads: _ads);
        (Progress.dailyCheckInNum, Progress.dailyCheckIn_IsGetToday) = (claimed, isClaimedToday);
        RedPointNotify.ClearMark(ERedPointItem.DailyCheckin);

        var cells = Open<Panel_DailyCheckIn>(world).SceneObject.GetAllInChildren<DailyCheckinLoaderBasic>();

        Assert.Equal(firstDay, Texts<Panel_DailyCheckIn>("title")[0]);
        Assert.Equal(looks, string.Concat(cells.Select(Look)));
        Assert.Equal(looks.Count('!'), RedPointNotify.GetCount(ERedPointItem.DailyCheckin));

        // The checked mark is asked first, so it decides where a cell shows both parts.
        static char Look(Component cell) => Has(cell, "img_Checked") ? 'x' : Has(cell, "bg_Checking") ? '!' : '.';
        static bool Has(Component cell, string part) => cell.Transform.Find(part)!.SceneObject.Active;
    }

    [Fact]
    public void EachDayPaysOnceThroughBothWeeksOfOneSitting()
    {
        using var world = new ServiceWorld(ads: _ads);
        var days = LubanConfigController.Instance.lubanDailyCheckInConfig.DataList;
        var gold = Saved.gold;
        Open<Panel_DailyCheckIn>(world);

        // Each day presses btn_Get twice and all seven cells, yet the count may rise by one only.
        // The round after the last day must pay nothing, hence Math.Min.
        for (var day = 1; day <= days.Count + 1; day++)
        {
            foreach (var button in (string[])["btn_Get", "btn_Get", .. Enumerable.Range(1, 7).Select(n => $"day{n}")])
                Scene.Find(button)!.Require<Button>().Clicked?.Invoke();

            Assert.Equal(Math.Min(day, days.Count), Progress.dailyCheckInNum);
            Assert.Equal(0, RedPointNotify.GetCount(ERedPointItem.DailyCheckin));
            // The clock has to move before the refresh, or the refresh would still see the old
            // day.
            world.Clock.UtcNow += TimeSpan.FromDays(1);
            PlayerSaveHelper.Instance.RefreshAndSentAction();
        }

        Assert.Equal(gold + days.Sum(day => day.Reward.Currency.Need), Saved.gold);
        Assert.All(days.SelectMany(day => day.Reward.IdSkins_Ref), skin => Assert.True(Saved.HaveSkin(skin!)));
    }

    /// <summary>
    /// The first day is worth 5: a watched video pays 25 and counts as one claim, a skipped one
    /// pays nothing, and after a claim by btn_Get during the video the total stays at 5.
    /// </summary>
    [Theory]
    [InlineData(true, false, 5)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 1)]
    public void TheVideoPaysFiveFoldUnlessSkippedOrOvertaken(bool isWatched, bool isClaimedMeanwhile, int rounds)
    {
        using var world = new ServiceWorld(ads: _ads);
        var gold = Saved.gold;
        Open<Panel_DailyCheckIn>(world);

        Click<Panel_DailyCheckIn>("btn_GetDouble");
        if (isClaimedMeanwhile)
            Click<Panel_DailyCheckIn>("btn_Get");
        EndVideo(isWatched);

        Assert.Equal((gold + 5 * rounds, Math.Sign(rounds)), (Saved.gold, Progress.dailyCheckInNum));
    }

    [Fact]
    public void TheRewardsListIsRewrittenAndSaysWhenASkinBecameGold()
    {
        using var world = new ServiceWorld(ads: _ads);
        var reward = LubanConfigController.Instance.lubanDailyCheckInConfig.DataList[6].Reward;
        var refund = reward.IdSkins_Ref.Sum(skin => skin!.Currency.Need);

        ItemManager.Instance.GetReward(reward, 1);
        Assert.Equal(["1", "1", "15"], Texts<Panel_GetRewards>("txt_Num").Order(StringComparer.Ordinal));
        Assert.Empty(Texts<Panel_GetRewards>("txt_Skin2Gold"));

        Click<Panel_GetRewards>("btn_OK");
        world.Run(0.5);
        // The skins are owned by now, so the same reward lists one amount, 15 plus what the skins
        // cost, in place of two skins and 15.
        ItemManager.Instance.GetReward(reward, 1);
        Assert.Equal([$"{15 + refund}"], Texts<Panel_GetRewards>("txt_Num"));
        Assert.Single(Texts<Panel_GetRewards>("txt_Skin2Gold"));

        Click<Panel_GetRewards>("btn_OK");
        world.Run(0.5);
        // Data of another type must leave an empty list, not the lines of the last reward.
        UIManager.Instance.ShowWindow<Panel_GetRewards>(new UIWindowContextData(data: "not a bundle"));
        Assert.Empty(Texts<Panel_GetRewards>("txt_Num"));
        Assert.Empty(Texts<Panel_GetRewards>("txt_Skin2Gold"));
    }

    [Fact]
    public void ADayOfASkinAloneListsNoGold()
    {
        using var world = new ServiceWorld(ads: _ads);
        var skinDay = LubanConfigController.Instance.lubanDailyCheckInConfig.DataList
            .First(day => day.Reward.Currency.Need == 0 && day.Reward.IdSkins.Count == 1);

        ItemManager.Instance.GetReward(skinDay.Reward, 1);

        Assert.Equal(["1"], Texts<Panel_GetRewards>("txt_Num"));
    }

    [Fact]
    public void TheGoldShopPaysOnlyWhileAnAttemptIsLeft()
    {
        using var world = new ServiceWorld(ads: _ads);
        world.Clock.UtcNow = world.Clock.UtcNow.Date + new TimeSpan(7, 57, 0);
        var gold = Saved.gold;
        Open<Panel_GoldShop>(world);
        // Counting from 7:57, a rest of 7:3:0 puts the reset at 15:00 UTC.
        Assert.Equal(["Resets in: 7:3:0"], Texts<Panel_GoldShop>("txt_RefreshTime"));

        _ads.IsReady = false;
        Click<Panel_GoldShop>("btn_Buy");
        Assert.True(IsShown<Panel_Notice>());

        _ads.IsReady = true;
        Click<Panel_GoldShop>("btn_Buy");
        // The last attempt vanishes while the video runs; its reward must then pay nothing and
        // must not take the count below 0.
        Saved.goldnum_TodayADGold_Remaining = 0;
        EndVideo(isWatched: true);
        Assert.Equal((gold, 0), (Saved.gold, Saved.goldnum_TodayADGold_Remaining));

        Click<Panel_GoldShop>("btn_Buy");
        Assert.Equal(["You have watched all of today’s videos."], Texts<Panel_Messagebox>("txt_Detial"));
    }

    private static T Open<T>(ServiceWorld world) where T : BaseWindow
    {
        PXSDKManager.Instance.Init();
        var window = UIManager.Instance.ShowWindow<T>()!;
        world.Run(0.5);
        return window;
    }

    private void EndVideo(bool isWatched)
    {
        // The reward is reported before the video is hidden; a skipped video is hidden without
        // one.
        if (isWatched)
            _ads.Notify(AdNotice.RewardReceived);
        _ads.Notify(AdNotice.Hidden);
    }
}
