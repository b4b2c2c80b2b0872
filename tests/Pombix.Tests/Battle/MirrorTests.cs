/*
 * Checks, within one process, the board that mirrors an opponent's pieces and the pools behind it.
 * The tests build a BattleTable, drive it through the computer player or through the opponent's
 * callbacks, and run it for a stretch of game time before comparing. Pooled objects have to return
 * both in number and in shape.
 */
using System.Numerics;
using cfg;
using PlayerSaveManager;
using Pombix.Engine;
using static Game.Tests.BattleTable;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class MirrorTests
{
    [Fact]
    public void ItShowsTheComputersPiecesWhereTheyRest()
    {
        using var table = new BattleTable();
        Computer.cloud_Controller.Enable();
        table.Run(35);
        Computer.cloud_Controller.Disable();
        // With the controller off for these 15 seconds nothing new is dropped, so both boards can
        // settle before they are compared.
        table.Run(15);

        var real = Computer.cloud.GetPXs_HighestPX().Landed.Cast<BattlePiece>().ToArray();
        Assert.Equal(real.Select(piece => piece.IdStr).Order(), Mirror.Pieces.Keys.Order());
        Assert.Contains(real, piece => piece.cur_level > 5);
        Assert.All(real, piece =>
        {
            var image = Mirror.Pieces[piece.IdStr].Transform;
            Assert.Equal(piece.Transform.Size, image.Size * image.LocalScale);
            Assert.InRange(Vector2.Distance(piece.Transform.LocalPosition, image.LocalPosition), 0, 3);
        });
    }

    [Fact]
    public void WhatAFaultyPeerSendsIsDroppedAndItsRecordsAreReturned()
    {
        var skins = new Dictionary<SkinType, PombixSkinSave>();
        using var table = new BattleTable(new MatchData { skinData = skins });
        var pools = PXClassPoolManger.Instance;
        // A background sits under a piece slot's key here, yet the piece announced below must
        // still get a Skin_Pombix.
        skins[SkinType.Pombix_1] = PlayerSave_PlayerDataManager.Instance.GetDefaultSkinBySkinType(SkinType.BG)!;
        var lent = Lent();

        // Sizes run from 1 to 11, so levels 0 and 12 are refused. The second announcement of id 3
        // is refused too, which leaves one piece, at level 1. The ids "8" and "9" were never
        // announced.
        Announce(id: 1, level: 0);
        Announce(id: 2, level: 12);
        Announce(id: 3, level: 1);
        Announce(id: 3, level: 2);
        Opponent.PombixDestroy!("9");
        Opponent.PombixMerge!("8", "9", 0);
        Opponent.UpdateLocal!(new() { ["9"] = pools.PXLocalPool.TakeOut() });
        Assert.Equal(1, Assert.Single(Mirror.Pieces).Value.pxData!.level);
        Assert.NotNull(Mirror.SceneObject.GetInChildren<Skin_Pombix>());

        // These 390 announcements exceed the limit, and the mirror has to stop exactly at
        // MaxPieces.
        for (var id = 10; id < 400; id++)
            Announce(id, level: 1);
        Assert.Equal(ShowBoxView.MaxPieces, Mirror.Pieces.Count);

        Network.LeaveGame(false);
        table.Run(0.05);
        // Refused records count as well: one that was dropped but not handed back would leave this
        // sum above its start.
        Assert.Equal(lent, Lent());

        void Announce(int id, int level) => Opponent.PombixGenerate!(
            pools.PXDataPool.TakeOut().Init(id, level, 50 + id % 10 * 80, 50 + id * 8, 0, 0, true), true);

        int Lent() => pools.PXDataPool.GetPool()!.m_UsingList.Count + pools.PXLocalPool.GetPool()!.m_UsingList.Count;
    }

    [Fact]
    public void ABackgroundGoesBackToThePoolAsItCame()
    {
        using var table = new BattleTable();
        var loader = Scene.Find<BGSkinLoader>()!;
        var first = loader.Get<SkinLoader>()!.tempObj!;
        var backgrounds = LubanConfigController.Instance.luban_PombixSkinConfig.DataMap_SkinType[SkinType.BG];
        Assert.Null(first.Transform.Find("fg_Cube"));

        loader.Load(backgrounds.First(skin => !skin.IsDefault).SkinID);
        table.Run(0.2);

        // The replaced background is compared with a clone by the name, position and scale of its
        // children, so leftovers from its time on screen would show.
        Assert.Equal(Parts(first.Clone()), Parts(first));

        static IEnumerable<object> Parts(SceneObject skin) =>
            skin.Transform.Children.Select(part => (object)(part.Name, part.AnchoredPosition, part.LocalScale));
    }
}
