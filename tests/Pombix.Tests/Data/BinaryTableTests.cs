/*
 * Feeds hand-built and altered binary files to the configuration reader and checks what it
 * accepts. File, Row and Bytes write the format: a header with tag, version, build identifier and
 * checksum, then a body of tagged rows. Load puts such a file in place of the shipped one and
 * reads it at once, while the test of changed files goes through a full launch.
 */
using System.Security.Cryptography;
using System.Text;
using Pombix.Engine;
using table;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class BinaryTableTests
{
    [Fact]
    public void FieldsMayBeMissingRepeatedOrUnknown()
    {
        using var world = new GameWorld(SystemLanguage.Thai);
        // Unknown tags, in a row or between rows, must not disturb what follows them. In the last
        // row 0x00010000 comes twice, with 1 and then 2, and List ends as 2; Success_condition is
        // missing and reads as empty text.
        Load(File(Bytes(
            0x000A0000, Row(0x00060001, "Hello", 0x00060000, "greeting"),
            0x000A0000, Row(0x00060000, "greeting", 0x00060009, "too late"),
            0x000A0007,
            0x000A0001, Row(0x00010000, 1, 0x00010009, 0x00010004, 25, 0x00010000, 2))));

        var level = Assert.Single(ExcelDataMgr.Instance.Config.LevelData);
        Assert.Equal((2, 25, ""), (level.List, level.Level_step, level.Success_condition));
        Assert.Equal("", LocalizationMgr.GetString("greeting"));
    }

    [Theory]
    [InlineData(5)] // the tag
    [InlineData(6)] // the version
    [InlineData(20)] // the build identifier
    [InlineData(60)] // the checksum
    [InlineData(100)] // the body
    public void AChangedFileLoadsNothingAndTheGameGoesOn(int offset)
    {
        using var world = new GameWorld(SystemLanguage.German);
        var file = Resources.Require<TextAsset>("Config").Bytes;
        // Flipping one bit is enough to have the whole file refused; the game then runs in English
        // despite the German system.
        file[offset] ^= 1;

        world.Launch();

        Assert.False(LocalizationMgr.IsInit());
        Assert.Equal(LanguageName.c_english, LocalizationMgr.GetCurrentLanguageType());
        Assert.Null(GlobalDataManager.Instance.GetLevelInfo(1));
    }

    [Fact]
    public void NoReadPassesTheEndOfARowOrOfTheFile()
    {
        using var world = new GameWorld();
        // In turn: a text cut one byte short, a row that claims 99 bytes but has 4, a negative
        // length, and a field whose value would lie past its row. In the last, the 7 is within the
        // file but outside the row, so the row's own end has to be checked.
        byte[][] files =
        [
            Bytes("TT")[..5],
            File(Bytes(0x000A0000, 99, 0)),
            File(Bytes(0x000A0000, -1)),
            File(Bytes(0x000A0001, Row(0x00010000), 7)),
        ];

        Assert.All(files, file => Assert.Equal(
            "Out of struct bound", Assert.Throws<ConfigLoadException>(() => Load(file)).InnerException?.Message));
    }

    private static void Load(byte[] file)
    {
        Resources.Add("Config", new TextAsset(file));
        ExcelDataMgr.Instance.InitData();
    }

    private static byte[] File(byte[] body) =>
        Bytes("TT", 4, Table.GetBuildID(), Convert.ToHexStringLower(MD5.HashData(body)), body);

    private static byte[] Row(params object[] fields) => Bytes(Bytes(fields).Length, Bytes(fields));

    /// <summary>
    /// Numbers take four bytes, texts get their UTF-8 length in front, and byte arrays go in as
    /// they are, which ends the recursion with Row. On a little-endian machine "TT" becomes 2, 0,
    /// 0, 0, 84, 84.
    /// </summary>
    private static byte[] Bytes(params object[] values) =>
    [
        .. values.SelectMany(value => value switch
        {
            int number => BitConverter.GetBytes(number),
            string text => Row(Encoding.UTF8.GetBytes(text)),
            _ => (byte[])value,
        }),
    ];
}
