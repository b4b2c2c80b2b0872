/*
 * Compares what the source code and the tables name with what the game ships: texts, sounds,
 * sprites, templates and skins. Names in code are found by searching the source text with regular
 * expressions, so only literals are seen; names in tables are read from the loaded configuration,
 * which is why each test launches a world first. AssertNone then reports the collected faults
 * together. Names that reach a template through helpers escape the search, and one test covers
 * them by loading the templates themselves.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using cfg;
using Game.UI;
using Pombix.Engine;

namespace Game.Tests;

/// <summary>Everything that the code or a table names has to ship, in every language.</summary>
[Collection(GameWorld.Collection)]
public sealed partial class ContentCheck
{
    /// <summary>
    /// Lines that begin with a slash are left out, so a name in a commented-out call or a doc
    /// comment does not count as used. Build output under obj is skipped too.
    /// </summary>
    private static readonly string[] Sources =
    [
        .. Directory.EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Contains("obj"))
            .Select(file => string.Join('\n', File.ReadLines(file).Where(line => !line.TrimStart().StartsWith('/')))),
    ];

    private static LubanConfigController Tables => LubanConfigController.Instance;
    private static IEnumerable<SkinData> Skins => Tables.luban_PombixSkinConfig.DataList;

    [Fact]
    public void EveryTextIsTranslatedOnceWithTheSamePlaceholders()
    {
        using var world = new GameWorld().Launch();
        var rows = ExcelDataMgr.Instance.Config.language;

        // Placeholders are sorted before they are compared, so a translation may reorder them but
        // not drop, add or repeat one. "{0} of {1}" agrees with "{1}: {0}", but not with "{0}".
        AssertNone(
            from row in rows
            from language in Enum.GetValues<LanguageName>()
            let text = row.TextIn(language)
            where string.IsNullOrWhiteSpace(text) || !Placeholders(text).SequenceEqual(Placeholders(row.c_english))
            select $"{row.ID} in {language}");
        AssertNone(
            from row in rows
            from language in Enum.GetValues<LanguageName>()
            where row.TextIn(language).Contains('\\', StringComparison.Ordinal)
            select $"{row.ID} in {language} would show its backslash; a line break is written <br>");
        AssertNone(rows.CountBy(row => row.ID).Where(key => key.Value > 1).Select(key => $"{key.Key} is repeated"));
    }

    [Fact]
    public void EveryKeyHasATextAndEveryTextAUse()
    {
        using var world = new GameWorld().Launch();
        // These keys are certain to be looked up as texts, so each needs a row.
        string[] keys =
        [
            .. FirstArguments(@"LocalizationMgr\.GetString|Tr"),
            .. Literals(@"\bkeyString = "),
            .. Skins.Select(skin => skin.Language),
            .. Tables.lb_SkinSetConfig.DataList.Select(set => set.Language),
            .. Tables.lubanPXEmojiConfig.DataList.Select(emoji => emoji.Language),
        ];
        var rows = ExcelDataMgr.Instance.Config.language.Select(row => row.ID).ToList();

        AssertNone(keys.Except(rows));
        // The reverse check is looser: a row counts as used if its key stands in quotes anywhere
        // in the sources, since a key may pass through a helper or a variable first.
        AssertNone(
            from key in rows.Except(keys)
            where !Sources.Any(source => source.Contains($"\"{key}\"", StringComparison.Ordinal))
            select $"{key} is not used");
    }

    [Fact]
    public void EverySpriteShips()
    {
        using var world = new GameWorld().Launch();
        // Names given to Icon and GetSkinSprite are relative to an atlas and get its folder here;
        // the last group already holds full paths.
        string[] paths =
        [
            .. FirstArguments("Icon").Select(name => $"Atlas/Icons/{name}"),
            .. FirstArguments("GetSkinSprite").Select(name => $"Atlas/Skin_Pombix_All/{name}"),
            .. Skins.Select(skin => $"Atlas/Skin_Pombix_All/{skin.Name}"),
            .. FirstArguments("Picture|(Load|LoadAsync|Require)<Sprite>"),
        ];

        AssertNone(paths.Where(path => Resources.Load<Sprite>(path) is null));
        Assert.NotNull(SpTools.GetGoldSprite(1));
    }

    [Fact]
    public void EverySoundThatIsPlayedShips()
    {
        using var world = new GameWorld().Launch();
        // Only constants that the sources mention as SoundDefine members are taken, so an unused
        // one may lack its file. Reflection gives their values, because the search sees only the
        // constant's name at the call.
        var constants =
            from field in typeof(SoundDefine).GetFields()
            where field.IsLiteral && Sources.Any(source => Regex.IsMatch(source, $@"SoundDefine\.{field.Name}\b"))
            select (string)field.GetRawConstantValue()!;
        var names = FirstArguments(@"Play(BGM|Sound)\w*").Concat(constants);

        AssertNone(names.Where(name => Resources.Load<AudioClip>($"Sounds/{name}") is null));
    }

    [Fact]
    public void EveryTemplateThatTheCodeLoadsExists()
    {
        using var world = new GameWorld().Launch();
        // Windows state their template in an attribute on the class, so they are collected from
        // the types and not from the source text.
        var windows = typeof(UIManager).Assembly.GetTypes()
            .SelectMany(type => type.GetCustomAttributes<UIResPathAttribute>());
        string[] paths =
        [
            .. FirstArguments("LoadByAddress|(Load|LoadAsync|Require)<SceneObject>"),
            .. windows.Select(window => window.path),
            .. Tables.lubanPXEmojiConfig.DataList.Select(emoji => $"{Tables.lubanPXPathConfig.PathEmoji}/{emoji.Name}"),
        ];

        AssertNone(paths.Where(path => Resources.Load<SceneObject>(path) is null));
    }

    [Fact]
    public void EveryTemplateThatATableNamesExists()
    {
        using var world = new GameWorld().Launch();
        List<(string Name, SkinHolder Holder)> shown = [];
        foreach (var skin in Skins)
        {
            // Goes through the same loaders as the game, so a wrong name in the table shows up as
            // a loader that ends without an object.
            var loader = SkinLoader.Build().Spawn().Require<SkinLoader>();
            loader.SetData(skin.SkinID, skin.SkinType);
            shown.Add((skin.Name, loader));
            if (skin.SkinType != SkinType.BG)
                continue;

            var preview = SkinBGPreviewLoader.Build().Spawn().Require<SkinBGPreviewLoader>();
            preview.SetData(skin);
            shown.Add(($"the preview of {skin.Name}", preview));
        }

        // The loaders get a few frames to finish; tempObj is read only after that.
        world.Frames(3);

        AssertNone(shown.Where(item => item.Holder.tempObj is null).Select(item => item.Name));
        // The comparison with true also catches null, so an emoji without a template or an
        // animator is reported like one whose animation state is missing.
        AssertNone(
            from emoji in Tables.lubanPXEmojiConfig.DataList
            let animator = PXEmojiHelper.Instance.GetAPXEmoji(emoji)?.SceneObject.GetInChildren<Animator>()
            where animator?.HasState(emoji.AnimationName) != true
            select emoji.Name);
    }

    // Catches the keys and sprites that layouts pass through helpers, where no search of the sources finds them.
    [Fact]
    public void EveryTemplateFindsItsTextsAndSprites()
    {
        using var world = new GameWorld().Launch();
        // The recorder has to exist before the templates are loaded, because a missing text shows
        // only as a logged message and does not stop the load.
        using var log = new LogRecorder();

        Assert.All(Resources.TemplatePaths, path => Resources.Require<SceneObject>(path));

        AssertNone(log.Messages.Where(message => message.Contains("当前语言没有配置", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheCatalogueIsComplete()
    {
        using var world = new GameWorld().Launch();
        var days = Tables.lubanDailyCheckInConfig.DataList;
        var levels = Tables.lubanPombix_Skin_Level_RelationshipConfig;
        int[] namedSkins =
        [
            .. days.SelectMany(day => day.Reward.IdSkins),
            .. Tables.lb_SkinSetConfig.DataList.SelectMany(set => set.Skins),
            .. Tables.lubanSkin_UIIDFix_Config.DataList.SelectMany(fix => fix.SkinIDs),
        ];

        // Each slot needs a skin that is both free and default, so that a new player has something
        // to wear there.
        var dressedSlots = Skins.Where(skin => skin is { IsFree: true, IsDefault: true }).Select(skin => skin.SkinType);
        Assert.Empty(Enum.GetValues<SkinType>().Except(dressedSlots));
        Assert.Empty(namedSkins.Except(Skins.Select(skin => skin.SkinID)));
        // A null among the resolved links means that a reward names an emoji which is not in the
        // table.
        Assert.DoesNotContain(null, days.SelectMany(day => day.Reward.IdEmojis_Ref));
        Assert.All(Enumerable.Range(1, GlobalDataManager.Instance.maxLevel), n => Assert.NotNull(levels.GetByLevel(n)));
        // The rewards have to fill whole weeks.
        Assert.Equal(0, days.Count % 7);
        // The upper bound is the number of free emojis, so a player who has bought none can still
        // fill each place.
        Assert.InRange(ConfigController.Instance.gameSettingConfig.maxCarryEmojiCount,
            1, Tables.lubanPXEmojiConfig.DataList.Count(emoji => emoji.IsFree));
    }

    /// <summary>
    /// Lists the distinct faults in one message, so that a single run shows all there is to mend.
    /// </summary>
    private static void AssertNone(IEnumerable<string> faults)
    {
        var list = string.Join('\n', faults.Distinct());
        Assert.True(list.Length == 0, list);
    }

    /// <summary>The texts that the sources pass, as plain literals, first to one of these functions.</summary>
    private static IEnumerable<string> FirstArguments(string functions) => Literals($@"\b(?:{functions})\(\s*");

    /// <summary>
    /// Finds literals right after the given pattern and joins those linked by a plus sign.
    /// Tr("Hello " + "you") yields "Hello you", while Tr("Hello " + name) yields nothing, since its
    /// full text is not known here. The literal must be followed by a comma, semicolon or closing
    /// bracket. Escapes are undone at the end, so the result equals the text at run time.
    /// </summary>
    private static IEnumerable<string> Literals(string before) =>
        from source in Sources
        from match in Regex.Matches(source, before + """(?:"(?<part>(?:[^"\\\n]|\\.)*)"\s*\+?\s*)+(?<!\+\s*)[,;)}]""")
        select Regex.Unescape(string.Concat(match.Groups["part"].Captures.Select(part => part.Value)));

    private static IEnumerable<string> Placeholders(string text) =>
        Placeholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    /// <summary>
    /// Colour tags count as placeholders together with their value, so a translation must keep the
    /// same colours.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}|</?color[^>]*>")]
    private static partial Regex Placeholder();
}
