/*
 * Gives RewardedAdTests full control of the ad outcome: loads are counted, showing does nothing,
 * and notices are raised when the test calls Notify.
 */
namespace Game.Tests;

/// <summary>An ad service whose videos do what the test says.</summary>
internal sealed class ScriptedAds : IAdService
{
    public event Action? Initialised;
    public event Action<AdNotice, AdInfo>? Notified;

    public bool IsReady { get; set; }
    public int Loads { get; private set; }

    public void Notify(AdNotice notice) => Notified?.Invoke(notice, new AdInfo("unit", "format", "network", 0));
    /// <summary>
    /// Raised inside the call, so a handler has to be subscribed beforehand.
    /// </summary>
    public void Initialise(string sdkKey) => Initialised?.Invoke();
    public void LoadRewarded(string unitId) => Loads++;
    public bool IsRewardedReady(string unitId) => IsReady;
    public void ShowRewarded(string unitId) { }
}
