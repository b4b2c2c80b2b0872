namespace Game;

/// <summary>Reports to the attribution service at the start and on every return from the background.</summary>
public sealed class VorelTenjin : UnitySingleton<VorelTenjin>
{
    private IAttributionClient? instance;

    public void TenjinConnect()
    {
        instance = Outside.Current.Attribution.GetClient(Outside.Current.Settings.AttributionKey);
        instance.SetAppStoreType(AppStoreType.googleplay);
        instance.Connect();
        instance.SubscribeAdRevenue();
    }

    protected override void OnInit() => TenjinConnect();

    protected override void OnBackground(bool inBackground)
    {
        if (!inBackground)
            TenjinConnect();
    }
}
