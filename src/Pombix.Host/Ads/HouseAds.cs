using Game;
using Game.UI;
using Pombix.Engine;

namespace Pombix.Host;

/// <summary>An ad service whose only video is the game's own, so it needs no network and earns nothing.</summary>
internal sealed class HouseAds : IAdService
{
    private string? _loadedUnit;

    public event Action? Initialised;
    public event Action<AdNotice, AdInfo>? Notified;

    public void Initialise(string sdkKey) => NextFrameAsync(() => Initialised?.Invoke()).Forget();

    public void LoadRewarded(string unitId) => NextFrameAsync(() =>
    {
        _loadedUnit = unitId;
        Notified?.Invoke(AdNotice.Loaded, Describe(unitId));
    }).Forget();

    public bool IsRewardedReady(string unitId) => _loadedUnit == unitId;

    public void ShowRewarded(string unitId)
    {
        var ad = Describe(unitId);
        var window = IsRewardedReady(unitId) ? UIManager.Instance.ShowWindow<Panel_RewardedAd>() : null;
        _loadedUnit = null;
        if (window is null)
        {
            Notify(AdNotice.DisplayFailed, ad with { Error = "There is no video to show." });
            return;
        }

        window.Play(notice => Notify(notice, ad));
        Notify(AdNotice.Displayed, ad);
        Notify(AdNotice.RevenuePaid, ad);
    }

    private static AdInfo Describe(string unitId) => new(unitId, "REWARDED", "Pombix", Revenue: 0);

    private static async Task NextFrameAsync(Action action)
    {
        await Delay.NextFrame();
        action();
    }

    // Queued, so that a listener is never run from inside its own call or from inside the window's hiding.
    private void Notify(AdNotice notice, AdInfo ad) =>
        Game.Loop.MainLoop.DispatchMainQueue(() => Notified?.Invoke(notice, ad));
}
