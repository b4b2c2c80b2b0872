/*
 * Appends install, open and paid ad revenue events to one file; the store must be set before
 * connecting, or the enum's default is logged.
 */
using Game;

namespace Pombix.Host;

/// <summary>Attribution that goes to a file in the profile and nowhere else. Every key gets the one client.</summary>
internal sealed class FileAttribution(EventFile file, IAdService ads) : IAttribution, IAttributionClient
{
    private AppStoreType _store;

    public IAttributionClient GetClient(string apiKey) => this;

    public void SetAppStoreType(AppStoreType store) => _store = store;

    public void Connect()
    {
        var store = new EventParameter("store", _store.ToString());
        // Asked before the open event creates the file, so later runs log only the open.
        if (!file.Exists)
            file.Write("install", store);
        file.Write("open", store);
    }

    public void SubscribeAdRevenue()
    {
        // Removing an absent handler does nothing, so repeated calls still log each payment once.
        ads.Notified -= OnNotice;
        ads.Notified += OnNotice;
    }

    private void OnNotice(AdNotice notice, AdInfo ad)
    {
        if (notice != AdNotice.RevenuePaid)
            return;

        file.Write("ad_revenue", new("network", ad.NetworkName), new("unit", ad.UnitId), new("revenue", ad.Revenue));
    }
}
