/*
 * Races the engine's pile against the bare library's, then judges how well piles come to rest.
 * SettleAndPop lets a seeded pile settle, measures its overlap and jitter, and then grows larger
 * circles inside it to see whether others are pushed out. Every run has its own Stage, so the end
 * positions of two runs with one seed can be compared exactly.
 */
using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>Speed, firmness and repeatability of a pile of 100 mixed circles.</summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    private const int Circles = 100;
    private const int Piles = 10;
    /// <summary>
    /// Counted in frames, as Stage.Tick takes them.
    /// </summary>
    private const int Second = 60;

    public string Name => "physics";

    public Task RunAsync()
    {
        MeasureSpeed(); // Warms the code up.
        Console.WriteLine($"Frame while the pile falls and settles: {MeasureSpeed()}");

        var runs = Enumerable.Range(1, Piles).Select(SettleAndPop).ToList();
        Console.WriteLine($"Worst of {Piles} piles at rest: overlap {runs.Max(run => run.Overlap):F2} units, "
            + $"jitter {runs.Max(run => run.Jitter):F3} units a frame");
        Console.WriteLine($"Escaped while buried circles popped: {runs.Sum(run => run.Escaped)}");
        // runs[0] used seed 1, because the range starts there, so this repeats that very run.
        Console.WriteLine($"Two seeded runs end alike: {runs[0].End.SequenceEqual(SettleAndPop(1).End)}");
        return Task.CompletedTask;
    }

    private static Race MeasureSpeed()
    {
        var race = new Race();
        for (var seed = 1; seed <= Piles; seed++)
        {
            using var stage = new Stage();
            _ = new Pile(stage, Circles, seed);
            race.Run(6 * Second, () => stage.Tick(), new BarePile(Circles, seed).Tick);
        }

        return race;
    }

    private static (float Overlap, float Jitter, int Escaped, Vector2[] End) SettleAndPop(int seed)
    {
        using var stage = new Stage();
        var pile = new Pile(stage, Circles, seed);
        stage.Tick(15 * Second);
        // Read left to right: the overlap is taken at once, before MeasureJitter ticks the stage
        // for another second.
        var (overlap, jitter) = (pile.DeepestOverlap, MeasureJitter(stage, pile));

        // Each level once, in turn in either bottom corner, where a neighbour has the least room to give way.
        for (var level = 2; level <= 11; level++)
        {
            // Even levels go to x = -350 and odd ones to x = 350, 100 units above the floor.
            var piece = pile.Add(level, new Vector2((level % 2 * 2 - 1) * (Pile.HalfWidth - 100), 100));
            // Starts from nothing, overshoots to 1.5 times its size and is back at 1 after 0.25 s,
            // well within the second ticked below.
            piece.LocalScale = Vector2.Zero;
            new Sequence(piece).Append(piece.TweenScale(1.5f, 0.15f)).Append(piece.TweenScale(1, 0.1f));
            stage.Tick(Second);
        }

        return (overlap, jitter, pile.Escaped, pile.Places);
    }

    /// <summary>The sharpest change of any circle's step within a second; steady rolling does not count.</summary>
    private static float MeasureJitter(Stage stage, Pile pile)
    {
        var frames = new List<Vector2[]>();
        for (var i = 0; i < Second; i++)
        {
            stage.Tick();
            frames.Add(pile.Places);
        }

        // Takes the second difference of three successive places: 0, 1, 2 gives 0, while 0, 1, 0
        // gives a length of 2.
        return frames.Zip(frames.Skip(1), frames.Skip(2))
            .SelectMany(three => three.First.Zip(three.Second, three.Third))
            .Max(place => (place.First - 2 * place.Second + place.Third).Length());
    }
}
