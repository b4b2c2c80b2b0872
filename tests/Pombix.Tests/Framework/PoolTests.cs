/*
 * Checks the object pools by what goes in and what comes out: plain objects, lists, scene
 * components and the managers that key pools by template or name. Only the first test needs no
 * scene; the others open a GameWorld first, because singletons and scene objects live in it until
 * it is disposed. NewTemplate builds the object that gets cloned, and its Cell component counts
 * the calls a pool makes on it. The class belongs to the GameWorld collection, and xUnit runs the
 * tests of one collection one after another, which keeps static pools and managers from being used
 * by two tests at once.
 */
using System.Numerics;
using Game.ObjPool;
using Game.ObjPool.Core;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class PoolTests
{
    [Fact]
    public void AClassPoolKeepsItsBoundItsOrderAndOnlyItsOwnObjects()
    {
        // The growth step of 5 is larger than the bound of 3, so growth has to stop at three
        // objects and the fourth Pop gives null.
        var pool = new ClassPool<Record>(increaseCount: 5, maxCount: 3);
        var (a, b, c) = (pool.Pop(), pool.Pop(), pool.Pop());
        Assert.Null(pool.Pop());

        // The stranger equals a, b and c by value and is still refused, so membership goes by
        // reference. b is accepted only while it is out. It therefore leads the order below, and
        // PushAll adds the remaining two with the later taken, c, before a.
        Assert.False(pool.Push(new Record()));
        Assert.True(pool.Push(b));
        Assert.False(pool.Push(b));
        pool.PushAll();

        Assert.All([b, c, a], expected => Assert.Same(expected, pool.Pop()));
        Assert.Null(new ClassPool<Record>(0, 0).Pop());
    }

    [Fact]
    public void AListReturnedTwiceIsKeptOnceAndComesBackEmpty()
    {
        using var world = new GameWorld();
        using var log = new LogRecorder();
        var list = ListPool<Record>.Pop();
        list.Add(new Record());

        ListPool<Record>.Push(list);
        ListPool<Record>.Push(list);

        // One message for two pushes: the second is reported and dropped. Were the list stored
        // twice, the last Pop would hand the same list to a second owner.
        Assert.Contains("already in the pool", Assert.Single(log.Messages), StringComparison.Ordinal);
        Assert.Same(list, ListPool<Record>.Pop());
        Assert.Empty(list);
        Assert.NotSame(list, ListPool<Record>.Pop());
    }

    [Fact]
    public void AComponentPoolReusesItsCellsInOrderAndSetsEachUpOnce()
    {
        using var world = new GameWorld();
        var parent = SceneObject.Create("List").Transform;
        var template = NewTemplate().Spawn(parent).Require<Cell>();
        // With isRecycleSpawnObj the template itself is the first object handed out, so cells[0]
        // is the template and only the other two are clones.
        var pool = new GObjPool_WithPopList<Cell>(parent, template, isRecycleSpawnObj: true, num: 1);

        Cell[] cells = [pool.GetObj(), pool.GetObj(), pool.GetObj()];
        Assert.Same(template, cells[0]);
        cells[1].Transform.SetParent(SceneObject.Create("Elsewhere").At(5, 5).Transform, keepWorld: false);
        // RecycleOutlist already takes in all three, so the two calls after it recycle objects
        // that may be idle already. They must not queue anything twice: the next three GetObj
        // calls give the same cells in the same order, and a fourth gives a new one.
        pool.RecycleOutlist();
        pool.RecycleObj(cells[0]);
        pool.RecycleObj(pool.GetPrototype()!);

        Assert.Empty(pool.GetOutlist());
        Assert.All(parent.Children, child => Assert.False(child.SceneObject.Active));
        // The cell sat at the origin of a parent at (5, 5). Recycling brings it back under the
        // list's parent but leaves it at that place in the world.
        Assert.Equal((parent, new Vector2(5, 5)), (cells[1].Transform.Parent, cells[1].Transform.Position));
        Assert.Equal(cells, [pool.GetObj(), pool.GetObj(), pool.GetObj()]);
        Assert.DoesNotContain(pool.GetObj(), cells);
        Assert.All(pool.GetOutlist(), cell => Assert.Equal((1, true), (cell.Inits, cell.SceneObject.Active)));
    }

    [Fact]
    public void AComponentPoolFilledAheadHandsOutWhatOneThatGrowsWouldAndMakesNoMore()
    {
        using var world = new GameWorld();
        var parent = SceneObject.Create("List").Transform;
        var pool = new GObjPool_WithPopList<Cell>(parent, NewTemplate().Spawn(parent).Require<Cell>(), num: 0);
        pool.KeepAhead(3);
        // The count includes the template, which is the first child of the parent; hence Skip(1)
        // when the idle clones are checked.
        var made = parent.Children.Count;
        Assert.All(parent.Children.Skip(1), child => Assert.False(child.SceneObject.IsActiveInScene));

        var first = pool.GetObj();
        Assert.Same(parent.Children[^1], first.Transform);
        var second = pool.GetObj();
        pool.RecycleObj(first);

        // The idle one goes out before any made ahead; one made ahead goes last, where a new clone would.
        Assert.Same(first, pool.GetObj());
        var third = pool.GetObj();
        Assert.Same(parent.Children[^1], third.Transform);
        Assert.All([first, second, third], cell => Assert.Equal((1, true), (cell.Inits, cell.IsRunning)));
        Assert.Equal(made, parent.Children.Count);
        // The three cells that are out still count towards the 3 kept ahead, so this call makes
        // none. The GetObj after it has nothing idle left and clones one more.
        pool.KeepAhead(3);
        Assert.Equal(made, parent.Children.Count);
        pool.GetObj();
        Assert.Equal(made + 1, parent.Children.Count);
    }

    [Fact]
    public void ACleanedComponentPoolStillWorks()
    {
        using var world = new GameWorld();
        var parent = SceneObject.Create("List").Transform;
        var pool = new GObjPool_WithPopList<Cell>(parent, NewTemplate().Spawn(parent).Require<Cell>(), num: 2);
        var old = pool.GetObj();

        pool.CleanPool();
        // A frame passes before the old cell is checked, so the test holds even if destruction
        // waits for the end of the frame.
        world.Frames();

        Assert.True(old.IsDestroyed);
        Assert.NotNull(pool.GetPrototype());
        Assert.True(pool.GetObj().IsRunning);
    }

    [Fact]
    public void TheTwoManagersParkIdleClonesDifferentlyAndRefuseStrangers()
    {
        using var world = new GameWorld();
        var template = NewTemplate();
        // Refusing an object that no pool handed out must not create the manager as a side effect,
        // which the null on the next line shows.
        Assert.False(PoolHelper.Push(template));
        Assert.Null(ObjPoolManager.InstanceNotAutoCreate);

        var (effect, skin) = (PoolHelper.Pop(template)!, PXPoolManager.Instance.TakeOut(template));
        PoolHelper.PreLoad(template, 9);
        Assert.False(PoolHelper.Push(skin));
        Assert.True(PoolHelper.Push(effect));
        // The skin is accepted under a name with the "(Clone)" suffix, so putting back copes with
        // that ending.
        Assert.True(PXPoolManager.Instance.PutBack(skin.Named("Cell(Clone)")));

        Assert.False(effect.Active);
        // A returned effect is switched off, while a returned skin stays active and is only moved
        // out of view to (0, -1000).
        Assert.Equal((true, new Vector2(0, -1000)), (skin.Active, skin.Transform.Position));
        Assert.Same(effect, PoolHelper.Pop(template));
        // PreLoad asked for 9 after Pop had already made the pool, yet Count is 1: preloading does
        // not fill a pool that exists.
        Assert.Equal(1, ObjPoolManager.Instance.GetPool("Cell")!.Count);

        effect.DestroyNow();
        Assert.False(PoolHelper.Push(effect));
        PXPoolManager.Instance.Clear();
        Assert.True(skin.IsDestroyed);
    }

    [Fact]
    public void APoolAwareComponentSizesItsPoolAndFindsItsWayBack()
    {
        using var world = new GameWorld();
        Resources.Add("Cell", NewTemplate());
        var manager = PoolManager.Instance;

        var cell = (Cell)manager.TakeOut("Cell")!;
        Assert.True(cell.IsOut);
        // Cell sets MaxCountInPool to 1 and its one object is out, so the answer is null, just as
        // for an unknown name.
        Assert.Null(manager.TakeOut("Cell"));
        Assert.Null(manager.TakeOut("Nothing"));

        cell.Transform.LocalScale *= 3;
        // The object returns through the delegate that its own poolContext carries, without naming
        // the manager. Going back resets the scale and clears the delegate, and a second return is
        // refused.
        Assert.True(cell.poolContext!.putback!(cell));
        Assert.Equal((false, Vector2.One, null), (cell.IsOut, cell.Transform.LocalScale, cell.poolContext.putback));
        Assert.False(manager.PutBack(cell));
    }

    private static SceneObject NewTemplate() => Template.Of(() => new SceneObject("Cell").With(new Cell()));

    /// <summary>
    /// Two of these always compare equal, since the record has no members. Identity therefore has
    /// to be checked with Assert.Same.
    /// </summary>
    private sealed record Record;

    /// <summary>
    /// Inits is a counter and not a flag, so a second set-up of a reused cell shows. The three pool
    /// sizes mean none made ahead, growth by one and at most one object.
    /// </summary>
    private sealed class Cell : Component, IObjInit, IPoolObject
    {
        public int Inits { get; private set; }
        public bool IsOut { get; private set; }
        public int PreInitCountInPool => 0;
        public int IncreaseCountInPool => 1;
        public int MaxCountInPool => 1;
        public SceneObject AttachedGameObject => SceneObject;
        public PoolContext? poolContext { get; set; }

        public void Init() => Inits++;

        public void OnSpawn() => IsOut = true;

        public void OnUnspawn() => IsOut = false;
    }
}
