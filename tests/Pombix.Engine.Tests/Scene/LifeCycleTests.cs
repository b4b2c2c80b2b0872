/*
 * Checks when component hooks run as objects are spawned, switched, moved, cloned and destroyed.
 * Each test builds a small tree in its own world, drives it by frames or direct calls, and mostly
 * compares the hook names that a recorder wrote down with an expected sequence. Recorders can also
 * run an action inside a hook, which is how tests change a tree while the engine is at work on it.
 * Reading the record empties it, so a comparison covers only what happened since the last reading.
 */
namespace Pombix.Engine.Tests;

public sealed class LifeCycleTests
{
    [Fact]
    public void HooksRunInOrderAndOnlyWhileActive()
    {
        using var world = new TestWorld();
        var parent = SceneObject.Create("parent");
        var recorder = SceneObject.Create("child", parent.Transform).Add<Recorder>();
        Assert.Equal("create enable", recorder.Take());

        world.Frames(2);
        Assert.Equal("first update late update late", recorder.Take());

        // Switching off the parent reaches the child; the frame and the background change that
        // follow leave no entry, since an inactive component gets neither.
        parent.SetActive(false);
        world.Frames();
        world.Runtime.SetBackground(true);
        Assert.Equal("disable", recorder.Take());

        parent.SetActive(true);
        world.Runtime.SetBackground(false);
        parent.Destroy();
        // Destroy waits for the next frame: until then the object lives, and that frame ends it
        // with no further update.
        Assert.True(recorder.IsAlive());
        world.Frames();
        Assert.Equal("enable background:False disable destroy", recorder.Take());
        Assert.False(recorder.IsAlive() || recorder.SceneObject.IsAlive());
    }

    [Fact]
    public void ADescendantTakenElsewhereByAHookStillRunsAsItsFlagSays()
    {
        using var world = new TestWorld();
        var shelf = SceneObject.Create("shelf");
        var holder = SceneObject.Create("holder");
        var inner = SceneObject.Create("inner", holder.Transform);
        var deep = SceneObject.Create("deep", inner.Transform).Add<Recorder>();
        // Disables deep through two levels, so it has to be enabled again later; Take below drops
        // these early entries.
        holder.SetActive(false);
        holder.Add(new Recorder { OnEnabled = () => deep.Transform.SetParent(shelf.Transform) });
        deep.Take();

        // The hook moves deep out while holder's activation is still under way. A single enable
        // shows that deep is neither missed nor enabled twice, by its old tree and by its new one.
        holder.SetActive(true);

        Assert.True(deep.SceneObject.IsActiveInScene);
        Assert.True(deep.IsRunning);
        Assert.Equal("enable", deep.Take());
    }

    [Fact]
    public void AnExceptionEndsOneCallbackAndIsReportedWithTheLogOff()
    {
        using var world = new TestWorld();
        Log.Enabled = false;
        SceneObject.Create("faulty").Add(new Recorder { OnUpdate = () => throw new InvalidOperationException() });
        var bystander = SceneObject.Create("bystander").Add<Recorder>();

        world.Frames();

        // Bystander was made after the faulty object, so its entries show that the same frame went
        // on past the exception.
        Assert.EndsWith("update late", bystander.Take(), StringComparison.Ordinal);
        Assert.Single(world.Crashes);
        world.Crashes.Clear();
    }

    [Fact]
    public void ACloneWakesWithItsOwnFieldsBoundAndItsSourcesPlacement()
    {
        using var world = new TestWorld();
        var prototype = Template.Of(() =>
            TreeBuilding.Group<Holder>(holder => [TreeBuilding.Group().Bind(out holder.Part)]));
        prototype.Named("Thing").At(5, 6);

        var clone = prototype.Require<Holder>().Clone(world.Root).Clone(world.Root);

        // OnCreate has not run on the prototype, so nothing was noted there. In the clone of a
        // clone, the field already pointed to the clone's own child when OnCreate ran.
        Assert.Null(prototype.Require<Holder>().PartAtCreation);
        Assert.Same(clone.Transform.Find("Part"), clone.PartAtCreation);
        Assert.Equal(("Thing", new Vector2(5, 6)), (clone.Name, clone.Transform.AnchoredPosition));
    }

    [Fact]
    public void AHookThatRemovesAComponentCostsTheOthersNothing()
    {
        using var world = new TestWorld();
        var item = new SceneObject();
        var removed = item.Add<Recorder>();
        item.Add(new Recorder { OnCreated = removed.Remove });
        var last = item.Add<Recorder>();

        item.Spawn();

        // Removed was fully enabled before the next component's hook took it out. The item loses a
        // component in mid-spawn, yet last must still get its turn.
        Assert.Equal("create enable disable destroy", removed.Take());
        Assert.Equal("create enable", last.Take());
    }

    [Fact]
    public void UpdatesKeepTheirOrderAcrossRemovalsAndReachHooksThatABaseClassDeclares()
    {
        using var world = new TestWorld();
        var order = new List<string>();
        var item = new SceneObject().Spawn();
        item.Add(new Recorder { OnUpdate = () => order.Add("a") });
        var removed = item.Add(new Recorder { OnUpdate = () => order.Add("b") });
        item.Add(new Inheriting { Order = order });
        item.Add(new Holder());
        item.Add(new Recorder { OnUpdate = () => order.Add("d") });

        world.Frames();
        removed.Remove();
        world.Frames();
        item.Add(new Recorder { OnUpdate = () => order.Add("e") });
        world.Frames();

        // Frame one gives a b c d, frame two a c d without the removed b, and frame three a c d e:
        // a late component goes to the end, not into the gap.
        Assert.Equal("a b c d a c d a c d e", string.Join(' ', order));
    }

    [Fact]
    public void WhatIsMovedOutOfADyingTreeLivesAndWhatDiedStaysOut()
    {
        using var world = new TestWorld();
        var (doomed, rescued) = (SceneObject.Create("doomed"), new SceneObject("rescued"));
        // Runs while doomed is being torn down, before the teardown gets to rescued, and moves
        // rescued to a place outside world.Root.
        SceneObject.Create("first", doomed.Transform).Add(new Recorder { OnDestroyed = () => rescued.Spawn() });
        var recorder = rescued.Spawn(doomed.Transform).Add<Recorder>();

        doomed.DestroyNow();
        // A destroyed object can't be spawned again, so Root stays without children.
        doomed.Spawn(world.Root);

        Assert.True(rescued.IsAlive() && recorder.IsRunning);
        Assert.Empty(world.Root.Children);
    }

    private sealed class Holder : Component
    {
        public Transform Part = null!;

        public Transform? PartAtCreation { get; private set; }

        protected override void OnCreate() => PartAtCreation = Part;
    }

    private class Updating : Component
    {
        public List<string> Order { get; init; } = [];

        protected override void Update() => Order.Add("c");
    }

    private sealed class Inheriting : Updating;

    /// <summary>
    /// Each hook is noted before its action runs, so an action that throws still leaves its entry.
    /// </summary>
    private sealed class Recorder : Component
    {
        private readonly List<string> _calls = [];

        public Action? OnCreated { get; init; }

        public Action? OnUpdate { get; init; }

        public Action? OnEnabled { get; init; }

        public Action? OnDestroyed { get; init; }

        public string Take()
        {
            var calls = string.Join(' ', _calls);
            _calls.Clear();
            return calls;
        }

        protected override void OnCreate()
        {
            _calls.Add("create");
            OnCreated?.Invoke();
        }

        protected override void OnEnable()
        {
            _calls.Add("enable");
            OnEnabled?.Invoke();
        }

        protected override void OnFirstFrame() => _calls.Add("first");

        protected override void Update()
        {
            _calls.Add("update");
            OnUpdate?.Invoke();
        }

        protected override void LateUpdate() => _calls.Add("late");

        protected override void OnBackground(bool inBackground) => _calls.Add($"background:{inBackground}");

        protected override void OnDisable() => _calls.Add("disable");

        protected override void OnDestroy()
        {
            _calls.Add("destroy");
            OnDestroyed?.Invoke();
        }
    }
}
