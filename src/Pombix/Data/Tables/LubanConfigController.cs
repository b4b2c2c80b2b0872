/*
 * Builds the whole table set in OnInit and then copies nine of its tables into properties, which
 * the Get methods return as they are. LoadTables gives Tables a function that turns a file name
 * into parsed JSON, and wraps whatever goes wrong in a ConfigLoadException that names the path.
 * Nothing is assigned until the set is complete, so the game gets either all nine tables or none.
 */
using System.Text.Json;

namespace Game;

/// <summary>Builds the catalogue tables at start-up and hands out the nine that the game uses.</summary>
public sealed class LubanConfigController : UnitySingleton<LubanConfigController>
{
    private const string Folder = "Config/output_json/";

    /// <summary>
    /// Null until OnInit has succeeded, although the type does not show it; the same holds for the
    /// other table properties.
    /// </summary>
    public Luban_PombixSkinConfig luban_PombixSkinConfig { get; private set; } = null!;

    public LubanPombix_Skin_Level_RelationshipConfig lubanPombix_Skin_Level_RelationshipConfig { get; private set; } =
        null!;

    public LubanSkin_UIIDFix_Config lubanSkin_UIIDFix_Config { get; private set; } = null!;
    public LubanDailyCheckInConfig lubanDailyCheckInConfig { get; private set; } = null!;
    public LubanGameActivityConfig lubanGameActivityConfig { get; private set; } = null!;
    public LubanPXEmojiConfig lubanPXEmojiConfig { get; private set; } = null!;
    public LubanPXPathConfig lubanPXPathConfig { get; private set; } = null!;
    public LB_SkinSetConfig lb_SkinSetConfig { get; private set; } = null!;
    public LB_GameSettingConfig lb_GameSettingConfig { get; private set; } = null!;

    public Luban_PombixSkinConfig GetLuban_PombixSkinConfig() => luban_PombixSkinConfig;

    public LubanPombix_Skin_Level_RelationshipConfig GetLubanPombix_Skin_Level_RelationshipConfig() =>
        lubanPombix_Skin_Level_RelationshipConfig;

    public LubanSkin_UIIDFix_Config GetLubanSkin_UIIDFix_Config() => lubanSkin_UIIDFix_Config;

    public LubanDailyCheckInConfig GetLubanDailyCheckInConfig() => lubanDailyCheckInConfig;

    public LubanGameActivityConfig GetLubanGameActivityConfig() => lubanGameActivityConfig;

    public LubanPXEmojiConfig GetLubanPXEmojiConfig() => lubanPXEmojiConfig;

    public LubanPXPathConfig GetLubanPXPathConfig() => lubanPXPathConfig;

    public LB_SkinSetConfig GetLB_SkinSetConfig() => lb_SkinSetConfig;

    public LB_GameSettingConfig GetLB_GameSettingConfig() => lb_GameSettingConfig;

    /// <summary>Always null: only the single tables are kept.</summary>
    public Tables? GetTables() => null;

    /// <exception cref="ConfigLoadException">A table is missing or faulty; none is handed out then.</exception>
    protected override void OnInit()
    {
        // Must come before the first assignment: if it throws, no property has been touched.
        var tables = LoadTables();
        luban_PombixSkinConfig = tables.Luban_PombixSkinConfig;
        lubanPombix_Skin_Level_RelationshipConfig = tables.LubanPombix_Skin_Level_RelationshipConfig;
        lubanSkin_UIIDFix_Config = tables.LubanSkin_UIIDFix_Config;
        lubanDailyCheckInConfig = tables.LubanDailyCheckInConfig;
        lubanGameActivityConfig = tables.LubanGameActivityConfig;
        lubanPXEmojiConfig = tables.LubanPXEmojiConfig;
        lubanPXPathConfig = tables.LubanPXPathConfig;
        lb_SkinSetConfig = tables.LB_SkinSetConfig;
        lb_GameSettingConfig = tables.LB_GameSettingConfig;
    }

    private static Tables LoadTables()
    {
        // Each table is built before the next file is asked for, so a failure belongs to the last one named.
        var path = Folder;
        // Covers reading, parsing and table building alike, so a missing file, malformed JSON, a
        // mistyped member and a duplicate row key all reach the caller as the same exception type.
        try
        {
            // The assignment inside the argument runs before Require does, so path already names
            // the file when loading it fails. A file called "x" gives "Config/output_json/x".
            return new Tables(file => JsonElement.Parse(Resources.Require<TextAsset>(path = Folder + file).Text));
        }
        catch (Exception error)
        {
            // The first error is passed along, since the path alone does not tell what was wrong.
            // If building fails before any file is asked for, path is still the bare folder.
            throw new ConfigLoadException(path, error);
        }
    }
}
