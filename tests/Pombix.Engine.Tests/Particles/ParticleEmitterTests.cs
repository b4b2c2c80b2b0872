/*
 * Runs particle emitters in test worlds and checks their timing, their places and how one effect
 * takes on the settings of another. An effect here is an object with an emitter whose children
 * carry emitters of their own; Effect, Spray and Odd build such trees, and Child reaches one spray
 * by its index. Play runs an effect to its end and reduces each frame to a hash, so that two
 * effects can be compared picture by picture.
 */
using SkiaSharp;
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Engine.Tests;

public sealed class ParticleEmitterTests
{
    private static readonly Sprite Square = Sprite.FromSvg("square", """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
          <rect width="40" height="40" fill="#fff"/>
        </svg>
        """);

    private static readonly Sprite Round = Sprite.FromSvg("round", """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
          <circle cx="20" cy="20" r="20" fill="#fff"/>
        </svg>
        """);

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
            // The emitter's own particles live 0.1 seconds, but the child's live a whole second,
            // so at 0.9 seconds the parent must still count as playing. By 1.4 seconds both are
            // done, and each play has added exactly one stop.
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
        // A burst of 3 every 0.1 seconds, each living one second, keeps about ten bursts or 30
        // particles alive; the range allows one burst either way.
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
        // The effect is placed only after it has been spawned, so a burst let out during the spawn
        // would start from the root's centre and miss both expected pixels.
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

        // The root's centre is at (540, 960). A particle in world space stays at 540 + 200, any
        // other follows the effect to 540 + 400. In one second it falls 600 / 2 = 300 units; the
        // 40-unit square leaves room for stepping error.
        Assert.Equal(SKColors.Red, world.Pixel(x, 960 + 100 - 300));
    }

    [Fact]
    public void ATrailIsSpreadEvenlyAlongTheWay()
    {
        using var world = new TestWorld();
        var trail = new ParticleEmitter { RatePerUnit = 0.1f, Loops = true, InWorldSpace = true };
        var effect = Group().With(trail).Spawn(world.Root);
        world.Frames();

        // The whole way is covered between two frames, so the particles must be spread back along
        // it and not heaped at its end. A rate of 0.1 a unit makes one every 10 units, which gives
        // four over 40.1.
        effect.At(40.1f, 0);
        world.Frames();

        Assert.Equal([10, 20, 30, 40], trail.Particles.ToArray().Select(particle => (int)particle.Position.X));
    }

    [Fact]
    public void AnEffectDressedAsAnotherThrowsAndDrawsWhatThatOneWould()
    {
        // A kind of two sprays, and a larger build that holds both with room to spare among three others.
        SceneObject Kind() => Effect(
            Spray(Square, 6, Color.Hex(0xff4000), speed: 300), Spray(Round, 4, Color.Hex(0x2060ff), speed: 150));
        SceneObject Larger() => Effect(
        [
            .. new (Sprite Sprite, int Burst)[] { (Round, 9), (Square, 8), (Square, 2), (Round, 5), (Square, 7) }
                .Select(spray => Odd(Spray(spray.Sprite, spray.Burst, Color.Hex(0x00ff00), speed: 90))),
        ]);

        var copy = Play(world => Kind().Spawn(world.Root));
        var dressed = Play(world =>
        {
            // The model is spawned inactive and never activated, so only the dressed effect plays
            // in this world.
            var model = Kind().Spawn(world.Root).Require<ParticleEmitter>();
            var effect = Larger().Spawn(world.Root);
            var emitter = effect.Require<ParticleEmitter>();
            Assert.True(emitter.CanDressAs(model));
            Assert.True(emitter.TryDressAs(model));

            // Every setting of each partner, as it may be read, is the model's.
            var partners = new[] { (1, 0), (3, 1) };
            // Partners are matched in order, each by sprite and sufficient burst: the model's
            // square of 6 goes to child 1, which has 8, and its round of 4 to child 3, which has
            // 5. Child 0 is round and comes before the square, so it is passed over.
            foreach (var (mine, theirs) in partners)
            {
                var (a, b) = (Child(effect, mine), Child(model.SceneObject, theirs));
                // Finds the settings by reflection, so a property with a public setter that is
                // added later is compared here too.
                var settings = typeof(ParticleEmitter).GetProperties().Where(p => p.SetMethod?.IsPublic == true);
                foreach (var setting in settings)
                    Assert.Equal(setting.GetValue(b), setting.GetValue(a));
            }

            return effect;
        });

        // The same pictures in every frame, the same end, and the same draws of chance taken.
        Assert.True(copy.Frames.Count > 20);
        // The lists must agree in length as well as in each hash, so an effect that stops a frame
        // early or late fails too.
        Assert.Equal(copy.Frames, dressed.Frames);
        Assert.Equal(copy.Next, dressed.Next);
    }

    [Theory]
    [InlineData("fits", true, true)]
    [InlineData("a larger burst", false, true)]
    [InlineData("another sprite", false, false)]
    [InlineData("more sprays", false, false)]
    [InlineData("no emitter below", false, false)]
    [InlineData("placed elsewhere", false, false)]
    public void AnEffectCanBeDressedOnlyAsAKindThatItHoldsWithRoom(string model, bool fits, bool fitsWithRoom)
    {
        using var world = new TestWorld();
        var effect = Effect(Spray(Square, 6, Color.White, 100), Spray(Round, 4, Color.White, 100)).Spawn(world.Root);
        // The sprays held are a square of 6, then a round of 4. "Another sprite" asks for the same
        // two pictures in the opposite order, which fails even with room made, as order counts;
        // only a burst that is too large can be cured by making room.
        var other = model switch
        {
            "fits" => Effect(Spray(Round, 3, Color.White, 100)),
            "a larger burst" => Effect(Spray(Square, 5, Color.White, 100), Spray(Round, 9, Color.White, 100)),
            "another sprite" => Effect(Spray(Round, 1, Color.White, 100), Spray(Square, 1, Color.White, 100)),
            "more sprays" => Effect(
                Spray(Square, 1, Color.White, 100), Spray(Round, 1, Color.White, 100), Spray(Round, 1, Color.White, 1)),
            "placed elsewhere" => Group(Group().At(0, 40).With(Spray(Round, 3, Color.White, 100)))
                .With(new ParticleEmitter()),
            _ => Group(Group(), Group()).With(new ParticleEmitter()),
        };
        var (emitter, like) = (effect.Require<ParticleEmitter>(), other.Spawn(world.Root).Require<ParticleEmitter>());
        var before = Child(effect, 0).Burst;

        Assert.Equal(fits, emitter.CanDressAs(like));
        Assert.Equal(fits, emitter.TryDressAs(like));
        // A refusal must leave the effect as it was; the first child's burst is read beforehand to
        // show it.
        if (!fits)
            Assert.Equal(before, Child(effect, 0).Burst);
        emitter.MakeRoomToDressAs(like);
        Assert.Equal(fitsWithRoom, emitter.CanDressAs(like));
    }

    /// <summary>
    /// Children keep the order of the arguments, so the index given to Child is the spray's place
    /// in this list. The effect starts inactive, which leaves the start of play to the caller.
    /// </summary>
    private static SceneObject Effect(params ParticleEmitter[] sprays) =>
        Group([.. sprays.Select(spray => Group().With(spray))]).With(new ParticleEmitter()).Inactive();

    /// <summary>
    /// The speed given is the upper end of a range that starts at half of it: 300 means 150 to 300.
    /// These ranges make the picture depend on the draws of chance, which the comparison of two
    /// plays relies on.
    /// </summary>
    private static ParticleEmitter Spray(Sprite sprite, int burst, Color color, float speed) => new()
    {
        Sprite = sprite,
        Burst = burst,
        Colors = [color, Color.White],
        Lifetime = (0.3f, 0.6f),
        Speed = (speed * 0.5f, speed),
        Size = (20, 60),
        Rotation = (0, 360),
        Spin = (-90, 90),
        Gravity = 200,
        Drag = 2,
    };

    // Every setting other than a spray's, so that any not taken on shows.
    private static ParticleEmitter Odd(ParticleEmitter spray)
    {
        (spray.Color, spray.TakesPointer, spray.Settles, spray.RatePerUnit) = (Color.Hex(0x808080), true, true, 0.2f);
        (spray.Duration, spray.Loops, spray.InWorldSpace, spray.Lifetime) = (0.5f, true, true, (1, 2));
        (spray.Speed, spray.Radius, spray.Size, spray.Rotation) = (5, (4, 8), 9, 45);
        (spray.Spin, spray.Gravity, spray.Drag, spray.Colors) = (10, -100, 7, [Color.Black]);
        (spray.SizeOverLife, spray.AlphaOverLife) = (new Curve((0, 1), (1, 2)), new Curve((0, 0.5f), (1, 1)));
        // Sprite and Burst stay as the caller set them, because the choice of partners rests on
        // them.
        return spray;
    }

    private static ParticleEmitter Child(SceneObject effect, int index) =>
        effect.Transform.Children[index].SceneObject.Require<ParticleEmitter>();

    /// <summary>
    /// Plays an effect to its end in a world of its own, and gives a sum of the picture of each frame and the next
    /// draw of chance after it.
    /// </summary>
    private static (List<int> Frames, int Next) Play(Func<TestWorld, SceneObject> make)
    {
        // Each play gets a fresh world with the same seed; without that, two plays would differ by
        // chance alone.
        using var world = new TestWorld(seed: 5);
        var effect = make(world);
        var emitter = effect.Require<ParticleEmitter>();
        effect.SetActive(true);

        var frames = new List<int>();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        // Ends only when the emitter stops, so a spray that loops would keep this going for ever.
        // Those made by Odd do loop, until dressing replaces or silences them.
        while (emitter.IsPlaying)
        {
            world.Frames();
            world.Runtime.Draw(canvas, Screen.Width, Screen.Height);
            // HashCode is seeded anew in each process, so these sums can be compared within one
            // run but not stored as expected values.
            var sum = new HashCode();
            sum.AddBytes(bitmap.GetPixelSpan());
            frames.Add(sum.ToHashCode());
        }

        return (frames, world.Runtime.Random.Next());
    }
}
