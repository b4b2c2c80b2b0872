/*
 * Tests what the home screen opens by itself, what it shows and where its buttons lead. ShowHome
 * opens Panel_Welcome and lets a moment pass, so that windows which follow from it are up before a
 * test looks. Saved progress and settings have to be set beforehand, since the screen goes by them
 * when it is shown.
 */
using Game.UI;
using PlayerSaveManager;
using Pombix.Engine;
using static Game.Tests.ServiceWorld;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class HomeScreenTests
{
    private static GlobalDataManager Globals => GlobalDataManager.Instance;
    private static PlayerSave_PlayerDataManager Saved => PlayerSave_PlayerDataManager.Instance;
    private static UIManager Windows => UIManager.Instance;

    /// <summary>
    /// The check-in is due with 0 claimed, not after today's claim, and not once all 14 days are
    /// taken. isFinish is the flag that links wait for, so it must be true at once where nothing
    /// opens.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(3, true, false)]
    [InlineData(14, false, false)]
    public void TheCheckInOpensOnlyWhenDueAndHoldsLinksBackUntilClosed(int claimed, bool isClaimedToday, bool opens)
    {
        using var world = new ServiceWorld();
        PlayerSave_ActivityManager.Instance.dailyCheckInNum = claimed;
        PlayerSave_ActivityManager.Instance.dailyCheckIn_IsGetToday = isClaimedToday;

        ShowHome(world);
        Assert.Equal((opens, !opens), (IsShown<Panel_DailyCheckIn>(), DailyCheckInHelper.isFinish));

        Windows.HideWindow<Panel_DailyCheckIn>();
        Assert.True(DailyCheckInHelper.isFinish);
    }

    [Fact]
    public void WhatChangedWhileItWasAwayShowsOnItsReturn()
    {
        using var world = new ServiceWorld();
        ShowHome(world);
        Windows.HideWindow<Panel_Welcome>();

        (Globals.highest_score, Globals.passCP, Saved.gold) = (3120, 7, 128);
        LocalizationMgr.ChangeLanguage(LanguageName.c_korean);
        // The values changed while the window was hidden, so they can appear only if it reads them
        // again when shown.
        ShowHome(world);

        string[] labels = ["txt_highest", "txt_passLvl", "txt_GoldNum"];
        Assert.Equal(["3120", "Level 7", "128"], labels.SelectMany(Texts<Panel_Welcome>));
        string[] logos = ["LogoObj", "LogoObj_EN", "LogoObj_KR"];
        Assert.Equal(["LogoObj_KR"], logos.Where(logo => Scene.Find(logo) is not null));
    }

    [Theory]
    [InlineData("help@example.org", "", true)]
    [InlineData("", "https://example.org/pombix", true)]
    [InlineData("", "", false)]
    public void TheRatingIsOfferedOnceAfterTheSecondGameWhereItLeadsSomewhere(string mail, string page, bool isOffered)
    {
        using var world = new ServiceWorld(settings: new() { SupportMail = mail, StorePage = page });
        List<bool> offered = [];

        // The saved round count is itself the loop variable: home is shown at rounds 1, 2 and 3,
        // with all windows hidden in between so that each showing starts afresh.
        for (Saved.gameRounds = 1; Saved.gameRounds <= 3; Saved.gameRounds++)
        {
            ShowHome(world);
            offered.Add(IsShown<Panel_Rating>());
            Windows.HideAllWindow(includeFixed: true);
        }

        Assert.Equal([false, isOffered, false], offered);
        Assert.Equal(isOffered, Saved.isScoreFiltering);
    }

    /// <summary>
    /// Star "4" leads to the store page; "3" or no star leads to a mail. Where one of the two
    /// addresses is empty, the other takes its place. cancle_btn opens nothing but is recorded as
    /// an answer, while btn_close is not.
    /// </summary>
    [Theory]
    [InlineData("", "reward_btn", "mailto:help@example.org?subject=A%20%26%20B&body=", 1)]
    [InlineData("3", "reward_btn", "%E5%AE%B9A%20%26%20B", 1)]
    [InlineData("4", "reward_btn", "details?id=org.example", 1)]
    [InlineData("4", "cancle_btn", null, 1)]
    [InlineData("4", "btn_close", null, 0)]
    [InlineData("4", "reward_btn", "mailto:", 1, "")]
    [InlineData("", "reward_btn", "details?id=org.example", 1, "https://example.org/pombix", "")]
    public void OnlyFiveStarsLeadToTheStoreWhereThereAreBoth(
        string star, string button, string? url, int recorded,
        string page = "https://example.org/pombix", string mail = "help@example.org")
    {
        using var world = new ServiceWorld(settings: new()
        {
            ProductName = "A & B",
            SupportMail = mail,
            PackageName = "org.example",
            StorePage = page,
        });
        Windows.ShowWindow<Panel_Rating>();

        // An empty star means that none is picked, so Except removes it before the clicks.
        foreach (var name in ((string[])[star, button]).Except([""]))
        {
            world.Run(0.2);
            Click<Panel_Rating>(name);
        }

        Assert.Equal(url is null ? 0 : 1, world.OpenedUrls.Count);
        // Assert.All passes on an empty list, so a null url is not used.
        Assert.All(world.OpenedUrls, opened => Assert.Contains(url!, opened, StringComparison.Ordinal));
        Assert.Equal((recorded, null), (Globals.isNeedRating, Windows.GetWindow<Panel_Rating>()));
    }

    [Fact]
    public async Task TheServerCanSwitchBattlesOff()
    {
        await using var server = await SharedServer.Start("--switches:pvp_total_switch=false");
        await using var access = server.Access();
        using var world = new ServiceWorld(access);

        ShowHome(world);
        Click<Panel_Welcome>("btn_Online");

        Assert.NotNull(Scene.Find("bg_CantPVP"));
        Assert.Equal((true, false), (IsShown<Panel_Messagebox>(), IsShown<Panel_OnlineModeChoose>()));
    }

    private static void ShowHome(ServiceWorld world)
    {
        Windows.ShowWindow<Panel_Welcome>();
        world.Run(0.2);
    }
}
