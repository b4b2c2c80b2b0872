using System.Numerics;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class EffectTests
{
    private static ParticleManager Effects => ParticleManager.Instance;

    private static List<SimpleParticle> Playing => Effects.parent_UI.GetAllInChildren<SimpleParticle>();

    [Fact]
    public void EveryBurstPlaysAndReturnsToItsPool()
    {
        using var world = new GameWorld().Launch();
        for (var round = 0; round < 3; round++)
        {
            for (var number = 0; number <= 12; number++)
            {
                Effects.UIPombixParticle.AddParticleByPosAndLevel(Vector2.One, number);
                Effects.UIPombixParticle.AddComboEff(Vector2.One, number);
            }

            world.Frames(5);
            Assert.Equal(11 + 3, Playing.Count);
            world.Frames(60);
            Assert.Empty(Playing);
        }
    }

    [Fact]
    public void AnyTemplateIsPooledOnFirstUse()
    {
        using var world = new GameWorld().Launch();
        var template = Resources.Require<SimpleParticle>("Art/eff/Particle_01");
        var target = SceneObject.Create("target").Transform;

        var effect = Effects.GParticleContainer_UI.AddParticle(template, target)!;
        Assert.Same(target, effect.Transform.Parent);
        world.Frames(60);

        Assert.Empty(target.Children);
        Assert.Same(effect, Effects.GParticleContainer_UI.AddParticle(template, target));
    }

    [Fact]
    public void AScoreFliesOnItsCurveThenLingers()
    {
        using var world = new GameWorld().Launch();
        List<string> calls = [];
        Effects.UIBezierParticle.StartParticle_ScoreParticle(
            Vector2.Zero, new Vector2(0, 9), Vector3.UnitZ, 1, 1, () => calls.Add("stop"), () => calls.Add("hide"));

        world.Frames(30);
        Assert.InRange(Vector2.Distance(new Vector2(0.8f, 6), Assert.Single(Playing).Transform.Position), 0, 0.01f);
        world.Frames(60);
        Assert.Equal(["stop"], calls);
        world.Frames(35);
        Assert.Equal(["stop", "hide"], calls);
        Assert.Empty(Playing);
    }

    [Theory]
    [InlineData(false, true, "ScoreParticle")]
    [InlineData(true, false, "Particle_03")]
    public void EachHomeSwitchTurnsOffItsOwnEffect(bool merges, bool curves, string left)
    {
        using var world = new GameWorld().Launch();
        Effects.Init();
        (Panel_Welcome.合成特效, Panel_Welcome.曲线特效) = (merges, curves);
        Panel_Welcome.onValueChange!();
        Panel_Welcome.合成特效 = Panel_Welcome.曲线特效 = true;

        Effects.UIPombixParticle.AddParticleByPosAndLevel(Vector2.Zero, 3);
        Effects.UIBezierParticle.StartParticle_ScoreParticle(
            Vector2.Zero, Vector2.One, Vector3.UnitZ, 1, 1, null, null);

        Assert.StartsWith(left, Assert.Single(Playing).Name);
    }
}
