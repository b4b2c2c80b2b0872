namespace Game;

/// <summary>Lets a button share an invitation to download the game.</summary>
public sealed class ShareScript : Component
{
    public void ShareBtnPress()
    {
        var invitation = Tr("The best popular game-Merge Pombix,Please download  it:");
        NativeShareMgr.Instance.DoNativeShare($"{invitation} {Outside.Current.Settings.DownloadLink}", null);
    }
}
