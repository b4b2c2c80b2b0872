namespace Game;

/// <summary>A shared link: values for the game that opens it, and texts and a picture for its preview.</summary>
internal sealed record ReferralLink(
    Dictionary<string, string>? Values, string? Title, string? Content, string? IconName)
{
    /// <summary>The long form, which the link service opens without having seen it before.</summary>
    public string ToLongLink(DeploymentSettings settings, ServerAddress server)
    {
        var target = settings.ReferralSite + Query(Values?.Select(value => (value.Key, value.Value)) ?? []);

        // With no service to go through, only the game's own address is of use to anybody.
        if (settings.LinkPrefix == "" && server.Url == "")
            return target;

        return Or(settings.LinkPrefix, $"{server.Url}/link/?") + Query(
        [
            ("link", target),
            ("apn", settings.PackageName),
            ("isi", settings.AppStoreId),
            ("ibi", settings.BundleId),
            ("st", Or(Title, "PombixGame")),
            ("sd", Or(Content, "Let's Go! Big Pombix Merge Adventure")),
            ("si", $"{settings.ShareImageFolder}{Or(IconName, nameof(ShareIconName.BigPX))}.png"),
        ]);
    }

    private static string Or(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    private static string Query(IEnumerable<(string Key, string Value)> pairs) =>
        string.Join('&', pairs.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));
}
