/*
 * Follows a rewarded video from request to answer through PXSDKManager. Show requests a video and
 * records the answer in _answers, so the tests can compare who was paid and in what order. The
 * first test clicks through the real Panel_RewardedAd of the default ad service, while the others
 * drive a ScriptedAds by hand to produce failures.
 */
using Game.UI;
using Pombix.Host;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class RewardedAdTests
{
    private readonly List<string> _answers = [];

    private static PXSDKManager Ads => PXSDKManager.Instance;

    [Fact]
    public void OnlyAVideoThatWasWatchedToItsEndPays()
    {
        using var world = new ServiceWorld();
        // No frame has run since the launch, so no video is ready and the request is refused.
        Assert.False(Show("tooSoon"));
        world.Run(0.2);

        Assert.True(Show("early"));
        world.Run(4.5);
        world.Runtime.SetBackground(true);
        // Time in the background must not count: 4.5 + 3 seconds would exceed the 5.1 that earn
        // the reward below, yet this video is answered False.
        world.Run(3);
        world.Runtime.SetBackground(false);
        ServiceWorld.Click<Panel_RewardedAd>("btn_closeAd");
        world.Run(0.2);

        Assert.True(Show("whole"));
        // A request made while a video is showing is refused and its callback dropped, so
        // "meanwhile" is missing from the answers.
        Assert.False(Show("meanwhile"));
        ServiceWorld.Click<Panel_RewardedAd>("btn_ad");
        world.Run(5.1);
        ServiceWorld.Click<Panel_RewardedAd>("btn_collectAd");
        world.Run(0.2);

        Assert.True(Show("sweptAway"));
        // Closing the window from outside must still answer the caller, with False.
        UIManager.Instance.HideAllWindow(includeFixed: true);
        world.Run(0.2);

        Assert.Equal(["early False", "whole True", "sweptAway False"], _answers);
        Assert.True(Ads.CanRewardAdReady());
        Assert.Equal(
            ["s_video_imp {'type':'early'}", "s_video_imp {'type':'whole'}", "s_user_clickvideo {'type':'whole'}"],
            world.Analytics.Where(line => line.Contains("'type'")).Take(3));
        Assert.Equal(3, world.Analytics.Count(line => line.StartsWith("ad_impression", StringComparison.Ordinal)));
        // The second "open" comes from the return to the foreground during the first video.
        Assert.Equal(
            ["install", "open", "ad_revenue", "open", "ad_revenue", "ad_revenue"],
            world.Attribution.Select(line => line.Split(' ')[0]));
    }

    [Fact]
    public void AVideoThatFailsToDisplayIsAnsweredAndNotPaidByTheNext()
    {
        var service = new ScriptedAds { IsReady = true };
        using var world = new ServiceWorld(ads: service);

        Show("failed");
        service.Notify(AdNotice.DisplayFailed);
        Show("next");
        // If the failed request's callback were still held, this reward could pay it.
        service.Notify(AdNotice.RewardReceived);
        service.Notify(AdNotice.Hidden);

        Assert.Equal(["failed False", "next True"], _answers);
        // One load at the start, one after the failure and one after the second video is hidden.
        Assert.Equal(3, service.Loads);
    }

    [Fact]
    public void AFailedLoadIsRetriedAfterTwoSecondsAndNothingIsShownMeanwhile()
    {
        var service = new ScriptedAds();
        using var world = new ServiceWorld(ads: service);

        Assert.False(Show("goldShopAd"));
        service.Notify(AdNotice.LoadFailed);
        // 1.9 seconds is just short of the retry delay; the further 0.2 makes 2.1 and passes it.
        world.Run(1.9);
        Assert.Equal(1, service.Loads);
        world.Run(0.2);

        Assert.Equal(2, service.Loads);
        Assert.Empty(_answers);
        Assert.Equal(["s_video_trigger", "s_user_clickvideo_fail {'type':'goldShopAd'}"], world.Analytics[1..]);
    }

    private bool Show(string placement) => Ads.ShowRewardAd(isPaid => _answers.Add($"{placement} {isPaid}"), placement);
}
