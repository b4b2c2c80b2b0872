namespace Game;

/// <summary>Opens the share sheet and tells whether the player shared.</summary>
public sealed class NativeShareMgr : UnitySingleton<NativeShareMgr>
{
    public void DoNativeShare(string content, Action<bool>? onResult) => Outside.Current.ShareSheet.Share(
        Outside.Current.Settings.ProductName, content, result => onResult?.Invoke(result == ShareResult.Shared));

    protected override void OnInit() { }
}
