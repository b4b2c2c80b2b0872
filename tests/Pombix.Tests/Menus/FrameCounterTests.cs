/*
 * Checks the frame-rate read-out, first the counter alone on invented time stamps, then the label
 * that FPS puts in a running scene.
 */
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class FrameCounterTests
{
    [Fact]
    public void TheLowIsTheWorstOfTheLastTenSamples()
    {
        var counter = new FrameCounter();
        var now = 0.0;

        // One sample spans half a second, so 9 samples at 16 take 72 frames. After nine more at
        // 64, the last ten still hold one of 16; the next sample pushes it out.
        Run(rate: 16, samples: 9);
        Assert.Equal(("FPS: 16.0", ""), (counter.RateText, counter.LowText));
        Run(rate: 64, samples: 9);
        Assert.Equal(("FPS: 64.0", "1% Low: 16.0"), (counter.RateText, counter.LowText));
        Run(rate: 64, samples: 1);
        Assert.Equal("1% Low: 64.0", counter.LowText);

        void Run(int rate, int samples)
        {
            for (var frame = 0; frame < samples * rate / 2; frame++)
                counter.Count(now += 1.0 / rate);
        }
    }

    [Fact]
    public void TheOverlayComesAndGoesWithItsComponent()
    {
        using var world = new GameWorld();
        var counter = SceneObject.Create("Anything").Add<FPS>();

        world.Frames(40);
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text is "FPS: 60.0" or "FPS: 62.0");

        counter.Remove();
        world.Frames();
        Assert.Empty(Scene.FindAll<Label>());
    }
}
