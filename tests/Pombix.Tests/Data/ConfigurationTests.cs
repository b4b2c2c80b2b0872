/*
 * Checks how the game's configuration files are read at launch, how their entries link to each
 * other, and how texts follow the language. Tests of faulty data first replace a file through
 * Resources.Add and only then call Launch, because the launch is what reads the tables. A faulty
 * file must stop the launch with a ConfigLoadException that carries its path.
 */
using System.Runtime.Serialization;
using System.Text.Json;
using cfg;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class ConfigurationTests
{
    private const string SkinFile = "Config/output_json/luban_pombixskinconfig";

    [Fact]
    public void TheShippedFilesLoadAndLink()
    {
        using var world = new GameWorld().Launch();
        var config = ConfigController.Instance;
        var skins = LubanConfigController.Instance.luban_PombixSkinConfig;

        Assert.Equal(Enumerable.Range(1, 11), config.pombixSizeConfig.pombixSizeDic.Keys);
        Assert.True(config.GetOnlineMergeTime(10) > 0);
        // A level or count without an entry gives 0 rather than an error.
        Assert.Equal((0, 0), (config.GetOnlineMergeTime(1), config.GetOnlineMergeTimeByCount(99)));
        // The links are resolved both ways: the skin leads to its set, and the set leads back to
        // the same skin object. Skin 401 belongs to no set, so its link stays null.
        Assert.Contains(skins[203], skins[203].SkinSet_Ref!.Skins_Ref);
        Assert.Null(skins[401].SkinSet_Ref);
        Assert.Equal([103, 203, 303], skins.DataMap_SkinType[SkinType.Pombix_3].Select(skin => skin.SkinID));
        Assert.Equal("{ CurrencyType:Gold,Need:0,}", skins[101].Currency.ToString());
        Assert.NotNull(GlobalDataManager.Instance.GetLevelInfo(GlobalDataManager.Instance.maxCP));
        Assert.Null(GlobalDataManager.Instance.GetLevelInfo(0));
    }

    [Fact]
    public void OfTwoTimeBonusesForOneLevelTheLaterHolds()
    {
        using var world = new GameWorld();
        var json = """
            {"pombixTimeList":[{"level":6,"times":3},{"level":6,"times":4}],
             "PXConTimeList":[{"count":2,"time":1}]}
            """;
        // Without IncludeFields the serializer skips public fields and would leave the lists that
        // are fields unfilled.
        var options = new JsonSerializerOptions { IncludeFields = true };
        var config = JsonSerializer.Deserialize<OnlineGameTimeConfig>(json, options)!;
        Resources.Add("Config/Online/PombixMergeTimeConfig", config);

        world.Launch();

        // Level 6 is listed with 3 and then 4, so 4 holds; a count of 2 gives 1; level 7 is not
        // listed and gives 0.
        Assert.Equal((4, 1, 0), (ConfigController.Instance.GetOnlineMergeTime(6),
            ConfigController.Instance.GetOnlineMergeTimeByCount(2), ConfigController.Instance.GetOnlineMergeTime(7)));
    }

    /// <summary>
    /// Each case swaps one piece of text wherever it occurs in the shipped skin table: a number for
    /// a truth value, a text for a number, a field name in the wrong case, a repeated ID, and
    /// arrays that are never closed.
    /// </summary>
    [Theory]
    [InlineData("\"isFree\": true", "\"isFree\": 1", typeof(SerializationException))]
    [InlineData("\"skinSet\": 1", "\"skinSet\": \"1\"", typeof(SerializationException))]
    [InlineData("\"name\"", "\"Name\"", typeof(SerializationException))]
    [InlineData("\"skinID\": 102", "\"skinID\": 101", typeof(ArgumentException))]
    [InlineData("]", "", typeof(JsonException))]
    public void AFaultyTableFailsTheLoadAndIsNamed(string sound, string faulty, Type cause)
    {
        using var world = new GameWorld();
        var text = Resources.Require<TextAsset>(SkinFile).Text;
        Resources.Add(SkinFile, new TextAsset(text.Replace(sound, faulty, StringComparison.Ordinal)));

        var error = Assert.Throws<ConfigLoadException>(world.Launch);

        Assert.Equal(SkinFile, error.Path);
        // The cause may be a subclass, as with the reader's own kind of JsonException.
        Assert.IsAssignableFrom(cause, error.InnerException);
    }

    /// <summary>
    /// An empty array and one of two rows fail on their size, while a bare object fails earlier,
    /// with an empty message.
    /// </summary>
    [Theory]
    [InlineData("[]", "table mode=one, but size != 1")]
    [InlineData("[{},{}]", "table mode=one, but size != 1")]
    [InlineData("""{"winStreakShowLimit":3}""", "")]
    public void AOneRowTableNeedsAnArrayOfOne(string json, string message)
    {
        var error = Assert.Throws<SerializationException>(() => new LB_GameSettingConfig(JsonElement.Parse(json)));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void ALevelWithTwoSizesFailsTheLoadAndIsNamed()
    {
        using var world = new GameWorld();
        // Two fresh entries have the same default level, which makes them duplicates.
        Resources.Add("Config/PombixSizeConfig", new PombixSizeConfig { pombixSizeDatas = [new(), new()] });

        Assert.Equal("Config/PombixSizeConfig", Assert.Throws<ConfigLoadException>(world.Launch).Path);
    }

    [Theory]
    [InlineData(SystemLanguage.Italian, "Ocean", "Italian")]
    [InlineData(SystemLanguage.ChineseTraditional, "海洋", "Chinese")]
    [InlineData(SystemLanguage.Thai, "มหาสมุทร", "Thai")]
    [InlineData(SystemLanguage.Russian, "Океан", "Russian")]
    [InlineData(SystemLanguage.Indonesian, "Samudra", "Indonesian")]
    public void TextsFollowTheSystemLanguage(SystemLanguage language, string ocean, string country)
    {
        using var world = new GameWorld(language).Launch();

        Assert.Equal(ocean, LocalizationMgr.GetString("Ocean"));
        // A key without a text comes back as it is, so a missing entry shows on screen instead of
        // failing.
        Assert.Equal("no such key", LocalizationMgr.GetString("no such key"));
        Assert.Equal(country, GlobalDataManager.Instance.Country);
    }

    [Fact]
    public void ALocalizedLabelFollowsItsKeyAndTheLanguageWhateverIsWrittenToIt()
    {
        using var world = new GameWorld().Launch();
        // The spaces around the key are ignored in the lookup. The variable is a plain Label, so
        // the write below goes through the base type and must still not replace the localized
        // text.
        Label label = new LocalizationText { prefix = "<", suffix = ">", keyString = " Ocean " };

        label.Text = "other";
        Assert.Equal("<Ocean>", label.Text);
        // The label is not touched after this call, so it has to pick up the new language by
        // itself.
        LocalizationMgr.ChangeLanguage(LanguageName.c_russian);
        Assert.Equal("<Океан>", label.Text);
    }
}
