/*
 * Loads the tables and then links them, both within the constructor. Each loader call takes a file
 * name, and the document it returns goes to the constructor of that file's table. The local
 * function Add notes the table in a list and passes it on to its property. Once the properties are
 * set, a second pass calls Resolve on each noted table.
 */
using System.Text.Json;
using cfg.item;

namespace cfg;

/// <summary>Builds the ten tables and links their rows to each other.</summary>
public sealed class Tables
{
    /// <param name="loader">Gives the parsed document of a file name.</param>
    public Tables(Func<string, JsonElement> loader)
    {
        var registered = new OrderedDictionary<string, ConfigTable>();

        TbItem = Add(new TbItem(loader("item_tbitem")), "item.TbItem");
        LubanDailyCheckInConfig = Add(new LubanDailyCheckInConfig(loader("lubandailycheckinconfig")));
        LubanGameActivityConfig = Add(new LubanGameActivityConfig(loader("lubangameactivityconfig")));
        LubanPXEmojiConfig = Add(new LubanPXEmojiConfig(loader("lubanpxemojiconfig")));
        LubanPXPathConfig = Add(new LubanPXPathConfig(loader("lubanpxpathconfig")));
        Luban_PombixSkinConfig = Add(new Luban_PombixSkinConfig(loader("luban_pombixskinconfig")));
        LubanPombix_Skin_Level_RelationshipConfig =
            Add(new LubanPombix_Skin_Level_RelationshipConfig(loader("lubanpombix_skin_level_relationshipconfig")));
        LubanSkin_UIIDFix_Config = Add(new LubanSkin_UIIDFix_Config(loader("lubanskin_uiidfix_config")));
        LB_SkinSetConfig = Add(new LB_SkinSetConfig(loader("lb_skinsetconfig")));
        LB_GameSettingConfig = Add(new LB_GameSettingConfig(loader("lb_gamesettingconfig")));

        // Must stay below the last assignment. Resolve reads other tables through this object, as
        // SkinSet does with Luban_PombixSkinConfig, and a property not yet assigned would still be
        // null there.
        foreach (var table in registered.Values)
            table.Resolve(this);

        T Add<T>(T table, string? name = null) where T : ConfigTable
        {
            // A repeated name throws here, so names must be unique. Without a given name the class
            // name serves, such as "LB_SkinSetConfig".
            registered.Add(name ?? typeof(T).Name, table);
            return table;
        }
    }

    public TbItem TbItem { get; }
    public LubanDailyCheckInConfig LubanDailyCheckInConfig { get; }
    public LubanGameActivityConfig LubanGameActivityConfig { get; }
    public LubanPXEmojiConfig LubanPXEmojiConfig { get; }
    public LubanPXPathConfig LubanPXPathConfig { get; }
    public Luban_PombixSkinConfig Luban_PombixSkinConfig { get; }
    public LubanPombix_Skin_Level_RelationshipConfig LubanPombix_Skin_Level_RelationshipConfig { get; }
    public LubanSkin_UIIDFix_Config LubanSkin_UIIDFix_Config { get; }
    public LB_SkinSetConfig LB_SkinSetConfig { get; }
    public LB_GameSettingConfig LB_GameSettingConfig { get; }
}
