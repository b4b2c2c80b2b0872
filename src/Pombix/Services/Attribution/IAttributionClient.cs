namespace Game;

/// <summary>One app's line to the attribution service. Its failures never reach the caller.</summary>
public interface IAttributionClient
{
    void SetAppStoreType(AppStoreType store);

    /// <summary>Records an app open, and the install if it is the first.</summary>
    void Connect();

    /// <summary>Has the revenue of every shown ad forwarded. A second call adds nothing.</summary>
    void SubscribeAdRevenue();
}
