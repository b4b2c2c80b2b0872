/*
 * Checks the life of a UnitySingleton: made on demand or placed in a scene, set up once, forgotten
 * when destroyed. The two nested managers count their set-ups and ticks. InstanceNotAutoCreate
 * lets a test look without creating one, which reading Instance would do.
 */
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class SingletonTests
{
    [Fact]
    public void AManagerIsMadeOnDemandAndSetUpOnceUntilItIsDestroyed()
    {
        using var world = new GameWorld();
        Assert.Null(Manager.InstanceNotAutoCreate);

        var first = Manager.Instance;
        // Calling Init again by hand must not repeat OnInit, so SetUps stays 1.
        first.Init();
        Assert.Equal(("[Manager]", 1, true), (first.SceneObject.Name, first.SetUps, first.IsRunning));

        first.SceneObject.DestroyNow();
        Assert.Null(Manager.InstanceNotAutoCreate);
        Assert.NotSame(first, Manager.Instance);
    }

    [Fact]
    public void APlacedManagerRegistersItselfAndASecondOneChangesNothing()
    {
        using var world = new GameWorld();
        var placed = SceneObject.Create("Placed").Add<Manager>();
        var second = SceneObject.Create("Second").Add<Manager>();
        // OnInit counts on Instance and not on itself, so a set-up of the second manager would
        // show as 2 on the placed one.
        Assert.Equal((1, 0), (placed.SetUps, second.SetUps));

        second.SceneObject.DestroyNow();

        Assert.Same(placed, Manager.InstanceNotAutoCreate);
    }

    [Fact]
    public void AFailedSetUpReachesTheFirstCallerAndIsNotTriedAgainButTheManagerTicks()
    {
        using var world = new GameWorld();

        Assert.Throws<InvalidOperationException>(() => Faulty.Instance);
        world.Frames(2);

        // Reading Instance again no longer throws and gives the manager whose set-up failed, still
        // enabled.
        Assert.Equal((1, true), (Faulty.Instance.SetUps, Faulty.Instance.Enabled));
        Assert.True(Faulty.Instance.Ticks > 0);
    }

    private sealed class Manager : UnitySingleton<Manager>
    {
        public int SetUps { get; private set; }

        // Through Instance, as a set-up that reaches its own manager does.
        protected override void OnInit() => Instance.SetUps++;
    }

    private sealed class Faulty : UnitySingleton<Faulty>
    {
        public int SetUps { get; private set; }
        public int Ticks { get; private set; }

        /// <summary>
        /// The counter goes up while the message is built, before the throw, so a repeated attempt
        /// would be seen.
        /// </summary>
        protected override void OnInit() => throw new InvalidOperationException($"Set up {++SetUps} times.");

        protected override void Update() => Ticks++;
    }
}
