namespace Game;

/// <summary>Keeps one rewarded video loaded and plays it on request. The game shows no other kind of ad.</summary>
public sealed class PXSDKManager : UnitySingleton<PXSDKManager>
{
    private const float waitSecond = 2;

    private readonly IAdService _ads = Outside.Current.Ads;
    private readonly string appKey = Outside.Current.Settings.AdKey;
    private readonly string _rewardAdAID = Outside.Current.Settings.RewardedAdUnit;

    private bool _init;
    private bool _isShowing;
    private bool _getReward;
    private string _prop = "";
    private Action<bool>? _SuccesfulRewardAD;

    public bool IsInit => _init;

    public bool CanRewardAdReady() => !_isShowing && _ads.IsRewardedReady(_rewardAdAID);

    /// <summary>Starts a video for a placement; at its end the callback learns if the reward was earned.</summary>
    /// <returns>False if nothing was started, in which case the callback is never called.</returns>
    public bool ShowRewardAd(Action<bool>? succeeful_callback, string prop)
    {
        VorelDebug.Log("加载视频");
        PombixEvent.VideoTrigger();
        if (!_init || _isShowing)
        {
            VorelDebug.LogError(_init ? "A video is already showing." : "The ad SDK is not initialised.");
            return false;
        }

        if (!CanRewardAdReady())
        {
            VorelDebug.LogError("奖励广告未初始化!");
            PombixEvent.ClickVideoFail(prop);
            return false;
        }

        VorelDebug.LogError("视频广告播放成功");
        _isShowing = true;
        _getReward = false;
        _SuccesfulRewardAD = succeeful_callback;
        _ads.ShowRewarded(_rewardAdAID);
        PombixEvent.ImpVideo(prop);
        _prop = prop;
        return true;
    }

    /// <summary>Marks a break between games. Nothing is shown.</summary>
    public bool ShowInterstitialAd(int scene, string detial)
    {
        VorelDebug.Log("加载插屏");
        return true;
    }

    /// <summary>Marks a screen that has room for a banner. Nothing is shown.</summary>
    public void ShowBanner() => VorelDebug.Log("加载banner");

    /// <inheritdoc cref="ShowBanner"/>
    public void HideBanner() { }

    protected override void OnInit()
    {
        _ads.Initialised += OnInitialised;
        _ads.Initialise(appKey);
    }

    private void OnInitialised()
    {
        _init = true;
        _ads.Notified += OnNotice;
        Load();
        VorelTenjin.Instance.Init();
    }

    private void OnNotice(AdNotice notice, AdInfo ad)
    {
        switch (notice)
        {
            case AdNotice.LoadFailed:
                StartRoutine(LoadLater());
                break;
            case AdNotice.DisplayFailed:
                Finish(isRewarded: false);
                break;
            case AdNotice.Clicked:
                PombixEvent.ClickVideo(_prop);
                break;
            case AdNotice.RevenuePaid:
                VorelDebug.Log($"OnRewardedAdRevenuePaidEvent: {ad}", VorelDebug.Green);
                PombixEvent.SendAdRevenue(ad.NetworkName, ad.NetworkName, ad.UnitId, ad.Format, ad.Revenue, "USD");
                break;
            case AdNotice.RewardReceived:
                _getReward = true;
                break;
            case AdNotice.Hidden:
                Finish(_getReward);
                break;
        }
    }

    // The callback is forgotten before it runs, so that no later video can pay it again, even if it throws.
    private void Finish(bool isRewarded)
    {
        var callback = _SuccesfulRewardAD;
        _SuccesfulRewardAD = null;
        _isShowing = _getReward = false;
        Log.Guard(() => callback?.Invoke(isRewarded));
        Load();
    }

    private void Load() => _ads.LoadRewarded(_rewardAdAID);

    private IEnumerator LoadLater()
    {
        yield return Wait.Seconds(waitSecond);
        Load();
    }
}
