namespace Game;

/// <summary>The service that loads and plays rewarded videos. It notifies on the main thread.</summary>
public interface IAdService
{
    event Action? Initialised;

    /// <summary>Something happened to a rewarded video. A reward comes before its video is hidden.</summary>
    event Action<AdNotice, AdInfo>? Notified;

    void Initialise(string sdkKey);

    void LoadRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    void ShowRewarded(string unitId);
}
