using SkiaSharp;
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Engine.Tests;

public sealed class ParticleEmitterTests
{
    [Fact]
    public void StopsOnceAfterItsChildrenAndPlaysAgainWhenReactivated()
    {
        using var world = new TestWorld();
        var emitter = new ParticleEmitter { Burst = 5, Lifetime = 0.1f };
        var child = new ParticleEmitter { Burst = 5, Lifetime = 1 };
        var effect = Group(Group().With(child)).With(emitter).Inactive().Spawn(world.Root);
        var stops = 0;
        emitter.Stopped += () => stops++;

        for (var play = 0; play < 2; play++)
        {
            effect.SetActive(true);
            world.Seconds(0.9);
            Assert.Equal((play, true), (stops, emitter.IsPlaying));
            world.Seconds(0.5);
            Assert.Equal((play + 1, false), (stops, emitter.IsPlaying));
            effect.SetActive(false);
        }
    }

    [Fact]
    public void ALoopKeepsGoingAndPlayRewindsItsChildrenToo()
    {
        using var world = new TestWorld();
        var emitter = new ParticleEmitter();
        var child = new ParticleEmitter { Burst = 3, Duration = 0.1f, Loops = true, Lifetime = 1 };
        Group(Group().With(child)).With(emitter).Spawn(world.Root);

        world.Seconds(3);
        Assert.InRange(child.Particles.Length, 27, 33);
        Assert.True(emitter.IsPlaying);
        emitter.Play();
        Assert.Equal(0, child.Particles.Length);
    }

    [Theory]
    [InlineData(false, 940)]
    [InlineData(true, 740)]
    public void ParticlesStartWhereTheEffectWasPutAndStayBehindOnlyInWorldSpace(bool inWorldSpace, int x)
    {
        using var world = new TestWorld();
        var effect = Group().With(new ParticleEmitter
        {
            Burst = 1,
            Lifetime = 5,
            Gravity = 600,
            Size = 40,
            Colors = [Color.Hex(0xff0000)],
            InWorldSpace = inWorldSpace,
        }).Spawn(world.Root).At(200, 100);

        world.Frames();
        effect.At(400, 100);
        world.Seconds(1);

        Assert.Equal(SKColors.Red, world.Pixel(x, 960 + 100 - 300));
    }

    [Fact]
    public void ATrailIsSpreadEvenlyAlongTheWay()
    {
        using var world = new TestWorld();
        var trail = new ParticleEmitter { RatePerUnit = 0.1f, Loops = true, InWorldSpace = true };
        var effect = Group().With(trail).Spawn(world.Root);
        world.Frames();

        effect.At(40.1f, 0);
        world.Frames();

        Assert.Equal([10, 20, 30, 40], trail.Particles.ToArray().Select(particle => (int)particle.Position.X));
    }
}
