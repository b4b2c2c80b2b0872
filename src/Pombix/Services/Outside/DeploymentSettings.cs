namespace Game;

/// <summary>The keys, identifiers and addresses of one deployment. An empty address opens nothing.</summary>
public record DeploymentSettings
{
    /// <summary>The game's name, as the subject of what is shared or mailed.</summary>
    public string ProductName { get; init; } = "Pombix";

    /// <summary>The version that the room client reports and that the remote switches are held against.</summary>
    public string AppVersion { get; init; } = "1";

    /// <summary>The key of the ad account.</summary>
    public string AdKey { get; init; } = "";

    /// <summary>The ad unit of the rewarded videos.</summary>
    public string RewardedAdUnit { get; init; } = "";

    /// <summary>The key of the install-attribution account.</summary>
    public string AttributionKey { get; init; } = "";

    /// <summary>What a long link starts with, up to and with "/?"; empty for the game server's own.</summary>
    public string LinkPrefix { get; init; } = "";

    /// <summary>The address that a shared link carries, up to and with "/?".</summary>
    public string ReferralSite { get; init; } = "pombix://open/?";

    /// <summary>The folder of the pictures shown in link previews, with its closing slash.</summary>
    public string ShareImageFolder { get; init; } = "";

    /// <summary>The package name that links and the store address carry.</summary>
    public string PackageName { get; init; } = "";

    /// <summary>The bundle identifier that links carry.</summary>
    public string BundleId { get; init; } = "";

    /// <summary>The game's store number, which links carry.</summary>
    public string AppStoreId { get; init; } = "";

    /// <summary>The web page that a store address leads to.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The mail address that takes feedback.</summary>
    public string SupportMail { get; init; } = "";

    /// <summary>The link that ends an invitation to download the game.</summary>
    public string DownloadLink { get; init; } = "";

    /// <summary>The link behind the promotion button.</summary>
    public string PromotionLink { get; init; } = "";
}
