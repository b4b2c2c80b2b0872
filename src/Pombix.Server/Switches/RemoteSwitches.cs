/*
 * Takes three operator values out of the configuration and renders them as JSON. The same key
 * constants serve both directions, so renaming one changes the configuration setting and the JSON
 * property together.
 */
using System.Text.Json.Nodes;

namespace Pombix.Server;

/// <summary>The three values by which an operator steers the game, from the configuration's "switches".</summary>
internal sealed record RemoteSwitches(bool BattlesOpen, long LowestBattleVersion, bool ShowAds)
{
    public const string Path = "/switches";

    private const string BattlesOpenKey = "pvp_total_switch";
    private const string LowestBattleVersionKey = "pvp_version_compare";
    private const string ShowAdsKey = "show_ads";

    public static RemoteSwitches Read(IConfiguration configuration)
    {
        // A missing section or key is no error: the defaults then give open battles, version 0 and
        // shown ads.
        var section = configuration.GetSection("switches");
        return new RemoteSwitches(
            section.GetValue(BattlesOpenKey, true),
            section.GetValue(LowestBattleVersionKey, 0L),
            section.GetValue(ShowAdsKey, true));
    }

    public JsonObject ToJson() => new()
    {
        [BattlesOpenKey] = BattlesOpen,
        [LowestBattleVersionKey] = LowestBattleVersion,
        [ShowAdsKey] = ShowAds,
    };
}
