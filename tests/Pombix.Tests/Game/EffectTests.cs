/*
 * Exercises the particle effects: pooled merge and combo bursts, the score that flies along a
 * curve, and the switches that turn effects off. A test launches a fresh GameWorld, asks
 * ParticleManager for effects, steps a number of frames and then looks at which SimpleParticle
 * objects are active under parent_UI. Pooling is judged by counting objects with the inactive ones
 * included. The Throws helpers turn a burst or a template into text, so that two can be compared
 * by what they emit and not by name.
 */
using System.Numerics;
using Pombix.Engine;

namespace Game.Tests;

/// <summary>
/// xUnit runs classes of one collection one after another, which the process's single game runtime
/// needs.
/// </summary>
[Collection(GameWorld.Collection)]
public sealed class EffectTests
{
    private static ParticleManager Effects => ParticleManager.Instance;

    /// <summary>
    /// Searches anew at each use and leaves out inactive objects, so a burst drops out once it is
    /// back in its pool.
    /// </summary>
    private static List<SimpleParticle> Playing => Effects.parent_UI.GetAllInChildren<SimpleParticle>();

    [Fact]
    public void EveryBurstPlaysAndReturnsToItsPool()
    {
        using var world = new GameWorld().Launch();
        for (var round = 0; round < 3; round++)
        {
            // Both calls also get numbers that have no burst: 26 requests leave 14 playing, 11 for
            // the merge levels 1 to 11 and 3 for combos.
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
    public void ALevelOutOfBurstsBorrowsAnotherLevelsIdleOnesDressedAsItsOwn()
    {
        using var world = new GameWorld().Launch();
        // Counts idle bursts too. If this total still holds after eight requests, nothing new was
        // made to meet them.
        var made = Effects.parent_UI.GetAllInChildren<SimpleParticle>(includeInactive: true).Count;
        for (var i = 0; i < 8; i++)
            Effects.UIPombixParticle.AddParticleByPosAndLevel(Vector2.One, 3);

        world.Frames(5);
        Assert.Equal(made, Effects.parent_UI.GetAllInChildren<SimpleParticle>(includeInactive: true).Count);
        Assert.Equal(8, Playing.Count);
        Assert.All(Playing, burst => Assert.Equal(Throws(3), Throws(burst)));
        // The name still tells which level a burst was made for, so another prefix proves that it
        // was borrowed.
        Assert.Contains(Playing, burst => !burst.Name.StartsWith("Particle_03", StringComparison.Ordinal));
        world.Frames(60);

        // Back home, each plays as its own level again.
        for (var level = 1; level <= 11; level++)
        {
            Effects.UIPombixParticle.AddParticleByPosAndLevel(Vector2.One, level);
            world.Frames(5);
            Assert.Equal(Throws(level), Throws(Assert.Single(Playing)));
            world.Frames(60);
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
        // The straight way from (0, 0) to (0, 9) would keep X at 0, so 0.8 shows the curve.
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
        // The switches are static and would leak into later tests. Putting them back before the
        // effects are requested also shows that the values were taken when onValueChange ran.
        Panel_Welcome.合成特效 = Panel_Welcome.曲线特效 = true;

        Effects.UIPombixParticle.AddParticleByPosAndLevel(Vector2.Zero, 3);
        Effects.UIBezierParticle.StartParticle_ScoreParticle(
            Vector2.Zero, Vector2.One, Vector3.UnitZ, 1, 1, null, null);

        Assert.StartsWith(left, Assert.Single(Playing).Name);
    }

    // What a burst throws, emitter by emitter: its particles, their colours and their sizes.
    private static string Throws(Component burst) => string.Join(
        "; ",
        burst.SceneObject.GetAllInChildren<ParticleEmitter>(includeInactive: true)
            .Where(emitter => emitter.Burst > 0)
            .Select(emitter => $"{emitter.Burst} {emitter.Sprite?.Name} {emitter.Size} {emitter.Color}"
                + string.Concat(emitter.Colors)));

    /// <summary>
    /// Reads the template and not a pooled burst, so the expected text can't be changed by
    /// borrowing.
    /// </summary>
    private static string Throws(int level) =>
        Throws(Resources.Require<SimpleParticle>(EffectTemplates.MergePath(level)));
}
