/*
 * Tests the data of an online battle: skin lists, player profiles, new pieces, the stream of
 * positions and the shared clock. Incoming pieces and positions go into a ShowBoxModel, which
 * passes what it accepts to the events of Other, where a test's handlers write down what arrived.
 * Position records come from a shared pool and have to be put back after use, so the stream tests
 * also look at the pool's list of records in use.
 */
using cfg;
using PlayerSaveManager;
using Pombix.Engine;
using Pombix.Rooms;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class BattleMessageTests
{
    private static ShowBoxModelServerData Other => PXPunMgr.Instance.otherBoxModelData;
    private static PXClassPoolManger Pools => PXClassPoolManger.Instance;

    /// <summary>
    /// A null expectation means that the list is refused as a whole. Where isWellFormed is false no
    /// encoding back is tried; two such inputs are still read, one as an empty list and one as
    /// BG=2.
    /// </summary>
    [Theory]
    [InlineData("04000602D20F", "Pombix_1=3 Pombix_2=1001")]
    [InlineData("021604", "BG=2")]
    [InlineData("00", "")]
    [InlineData("01", "", false)]
    [InlineData("0416041606", "BG=2", false)]
    [InlineData("", null, false)]
    [InlineData("0400", null, false)]
    [InlineData("FEFFFFFF0F0002", null, false)]
    public void SkinListsKeepTheirLayoutAndBrokenOnesAreRefused(string hex, string? expected, bool isWellFormed = true)
    {
        var skins = PhotonCusSerialTool.ParseSkinData(Convert.FromHexString(hex));

        var entries = skins?.Select(skin => $"{skin.Key}={skin.Value.SkinID}");
        Assert.Equal(expected, entries is null ? null : string.Join(' ', entries));
        if (isWellFormed)
            Assert.Equal(hex, Convert.ToHexString(PhotonCusSerialTool.EncodeSkinData(skins!)));
    }

    [Fact]
    public void AProfileIsReadBackAndNonsenseInItReadsAsDefaults()
    {
        using var world = new GameWorld().Launch();
        var (manager, record) = (PXPunMgr.Instance, PlayerSave_PlayerDataManager.Instance);
        (GlobalDataManager.Instance.UserName, record.matchCount, record.matchWin) = ("Ann", 4, 3);

        manager.SetPlayerCustomProps();
        var own = manager.FetchOtherMatchData(manager.LocalPlayer);
        Assert.Equal(("Ann", 4, 0.75f, GlobalDataManager.Instance.UserID),
            (own.nickName, own.matchCount, own.matchRate, own.vorelUserID));
        Assert.Equal(record.GetCurChooseSkinDic()[SkinType.Cloud].SkinID, own.skinData![SkinType.Cloud].SkinID);

        manager.LocalPlayer.Nickname = "A\n\u202Every\u200B long name indeed";
        // Values of the wrong type, null and NaN must each fall back to a default; the missing
        // user ID becomes vorelUser with one to four digits.
        manager.LocalPlayer.SetProperties(new Dictionary<string, object?>
        {
            ["matchCount"] = "many",
            ["matchRate"] = float.NaN,
            ["skinData"] = 7,
            ["vorelUserID"] = null,
            ["country"] = 1,
        });
        var odd = manager.FetchOtherMatchData(manager.LocalPlayer);
        Assert.Equal(("Avery long n", 0, 0f, null, "vorelChina"),
            (odd.nickName, odd.matchCount, odd.matchRate, odd.skinData, odd.country));
        Assert.Matches(@"^vorelUser\d{1,4}$", odd.vorelUserID);
    }

    [Theory]
    [InlineData(true, "AC020578BC0503")]
    [InlineData(false, "AC020578BC0502")]
    public void ANewPieceKeepsItsLayoutAndMalformedCallsAreDropped(bool isNew, string hex)
    {
        using var world = new GameWorld().Launch();
        var model = NewModel();
        List<(string, int, int, int, bool)> shown = [];
        Other.pXEvent.PombixGenerate = (piece, dropped) =>
            shown.Add((piece.ID, piece.level, piece.x, piece.y, dropped));

        var message = model.PrepareGenerateData(new PombixData().Init(300, 5, 120.9f, 700, 3, 3, true), isNew);
        // Five broken forms come first: the message without its last byte, an empty array, a text,
        // null and no argument. One entry in shown at the end means that they were dropped and did
        // not stop the good one.
        object?[][] calls = [[message[..^1]], [Array.Empty<byte>()], ["text"], [null], [], [message]];
        foreach (var arguments in calls)
            model.OnCall(new RemoteCall(PXPunMgr.Instance.LocalPlayer, "_OnPombixGenerate", arguments));

        Assert.Equal(hex, Convert.ToHexString(message));
        Assert.Equal([("300", 5, 120, 700, isNew)], shown);
    }

    /// <summary>
    /// An empty expectation is a board without pieces, which still reaches the handler; null means
    /// that the handler was not called.
    /// </summary>
    [Theory]
    [InlineData("00", "")]
    [InlineData("020700AC0201020801020304", "7:0,300,-1,1 8:1,2,-2,2")]
    [InlineData("03070101000007020200000803030000", "7:1,1,0,0 8:3,3,0,0")]
    [InlineData("FFFF030701010000", null)]
    [InlineData("", null)]
    public void PositionsReachTheMirrorWholeOrNotAtAllAndNoRecordIsLost(string hex, string? expected)
    {
        using var world = new GameWorld().Launch();
        var model = NewModel();
        string? shown = null;
        Other.pXEvent.UpdateLocal = pieces =>
        {
            shown = string.Join(' ', pieces.Select(piece =>
                $"{piece.Key}:{piece.Value.x},{piece.Value.y},{piece.Value.vx},{piece.Value.vy}"));
            // The handler returns the records it was given, so one left in m_UsingList would be a
            // record that ReadStream took and kept, also when it refuses the data.
            Assert.All(pieces.Values, piece => Assert.True(Pools.PXLocalPool.PutBack(piece)));
        };

        model.ReadStream(Convert.FromHexString(hex));

        Assert.Equal(expected, shown);
        Assert.Empty(Pools.PXLocalPool.GetPool()!.m_UsingList);
    }

    [Fact]
    public void TheStreamCarriesThePiecesOnTheBoardWhileTheGameRuns()
    {
        using var world = new GameWorld().Launch();
        var model = NewModel();
        Assert.Null(model.WriteStream());

        model.synchrodata = new TwoPieces();
        Assert.Equal("010700AC020102", Convert.ToHexString(model.WriteStream()!.Value.Span));
        Assert.Empty(Pools.PXLocalPool.GetPool()!.m_UsingList);

        GameMediation.m_GameState = GameState.over;
        Assert.Null(model.WriteStream());
    }

    [Fact]
    public void TheClockCountsRealMillisecondsAcrossItsResynchronisations()
    {
        using var world = new GameWorld().Launch();
        var manager = PXPunMgr.Instance;
        manager.PlayerIdentity = PvpPlayerIdentity.AI;
        world.Frames(50);
        manager.OnServerTimeInit(manager.RealServerTimestamp);

        for (var frame = 1; frame <= 300; frame++)
        {
            world.Frames();
            Assert.InRange(manager.GameTime() - frame * 1000 / 60, -2, 2);
        }

        // A battle that starts just before the clock wraps.
        manager.OnServerTimeInit(int.MaxValue - 999);
        manager.mergeTime = 20;
        manager.ServerTimestamp = int.MinValue + 4000;
        // It is 1000 ms from the start to the wrap and 4000 more beyond it, so 5000 have passed
        // and 75,000 remain. One millisecond past the end must read 00:00, not a negative time.
        Assert.Equal((5000, 75_000, "01:15"), (manager.GameTime(), manager.RamTime(), manager.FormatRamTime()));
        manager.ServerTimestamp += 75_001;
        Assert.Equal("00:00", manager.FormatRamTime());
    }

    private static ShowBoxModel NewModel()
    {
        GameMediation.m_GameState = GameState.playing;
        Pools.ClearAll();
        return Resources.Require<ShowBoxModel>(ShowBoxModel.TemplatePath).Clone();
    }

    /// <summary>One piece that is a little outside the board, and one that is too far outside to be sent.</summary>
    private sealed class TwoPieces : IPXSynchrodata
    {
        public void SyncPombixData(Dictionary<string, PXLocal> pieces)
        {
            // The first call clamps and cuts the values to 0, 300, -1 and 1. The refused second
            // call must leave the record unchanged, as it is still sent as piece 7.
            var piece = Pools.PXLocalPool.TakeOut();
            Assert.True(piece.SetLocal(7, -30, 300.7f, -1.9f, 1.9f));
            Assert.False(piece.SetLocal(8, 10, -50, 0, 0));
            pieces.Add(piece.ID, piece);
        }
    }
}
