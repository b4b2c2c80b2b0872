using System.Reflection;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pombix.Engine;

/// <summary>
/// The solver's usual broad phase, which can be swapped for a new one once empty: a world can then be run once to
/// grow what it keeps, and still hand out the same proxy numbers, in the same order, as a new world. The new one has
/// room made ahead for <see cref="PreparedProxies"/> shapes, as growing would have made it.
/// </summary>
internal sealed class RenewableBroadPhase : IBroadPhase
{
    /// <summary>Some 200 shapes of two full boards in one world, and more.</summary>
    internal const int PreparedProxies = 256;

    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
    private const BindingFlags AnyField = Private | BindingFlags.Public;
    private const int NoNode = -1;

    private DynamicTreeBroadPhase _inner = new();

    public int ProxyCount => _inner.ProxyCount;

    public void Renew()
    {
        if (_inner.ProxyCount != 0)
            throw new InvalidOperationException("Only an empty broad phase can be renewed.");
        _inner = new DynamicTreeBroadPhase();
        MakeRoom(_inner, PreparedProxies);
    }

    /// <summary>Grows the stores of the broad phase in use for this many shapes, as adding them would.</summary>
    public void MakeRoom(int proxies) => MakeRoom(_inner, proxies);

    public void UpdatePairs(BroadphaseDelegate callback) => _inner.UpdatePairs(callback);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => _inner.TestOverlap(proxyIdA, proxyIdB);

    public int AddProxy(ref AABB aabb) => _inner.AddProxy(ref aabb);

    public void RemoveProxy(int proxyId) => _inner.RemoveProxy(proxyId);

    public void MoveProxy(int proxyId, ref AABB aabb, SolverVector displacement) =>
        _inner.MoveProxy(proxyId, ref aabb, displacement);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => _inner.SetProxy(proxyId, ref proxy);

    public FixtureProxy GetProxy(int proxyId) => _inner.GetProxy(proxyId);

    public void TouchProxy(int proxyId) => _inner.TouchProxy(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => _inner.GetFatAABB(proxyId, out aabb);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _inner.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) =>
        _inner.RayCast(callback, ref input);

    public void ShiftOrigin(SolverVector newOrigin) => _inner.ShiftOrigin(newOrigin);

    /// <summary>
    /// Grows the stores of a broad phase, new or in use, as adding shapes would: its tree's nodes, the new ones linked
    /// free in order of their numbers after those free already, as the tree links those that it adds once none is
    /// free, so that shapes get the numbers that they would have got; and the lists of moved shapes and of pairs,
    /// which decide no numbers. The library offers no way to ask for room, so its fields are reached by name; if they
    /// are not found, the broad phase is left to grow as it plays.
    /// </summary>
    private static void MakeRoom(DynamicTreeBroadPhase broadPhase, int proxies)
    {
        var phase = typeof(DynamicTreeBroadPhase).BaseType;
        var tree = phase?.GetField("_tree", Private)?.GetValue(broadPhase);
        var treeType = tree?.GetType();
        var nodesField = treeType?.GetField("_nodes", Private);
        var capacityField = treeType?.GetField("_nodeCapacity", Private);
        var freeField = treeType?.GetField("_freeList", Private);
        if (phase is null || tree is null || treeType is null || nodesField?.GetValue(tree) is not Array nodes
            || capacityField?.GetValue(tree) is not int capacity || capacity != nodes.Length
            || freeField?.GetValue(tree) is not int free
            || nodes.GetType().GetElementType() is not { IsValueType: true } nodeType
            || nodeType.GetField("Parent", AnyField) is not { FieldType: var nextType } next || nextType != typeof(int)
            || nodeType.GetField("Height", AnyField) is not { FieldType: var heightType } height
            || heightType != typeof(int))
        {
            return;
        }

        // A tree of n leaves has 2n - 1 nodes.
        if (capacity < 2 * proxies)
        {
            var grown = Array.CreateInstance(nodeType, 2 * proxies);
            Array.Copy(nodes, grown, capacity);
            for (var i = capacity; i < grown.Length; i++)
            {
                var node = grown.GetValue(i)!;
                next.SetValue(node, i + 1 < grown.Length ? i + 1 : NoNode);
                height.SetValue(node, NoNode);
                grown.SetValue(node, i);
            }

            if (free == NoNode)
            {
                freeField.SetValue(tree, capacity);
            }
            else
            {
                var last = free;
                while (next.GetValue(grown.GetValue(last)) is int after && after != NoNode)
                    last = after;
                var node = grown.GetValue(last)!;
                next.SetValue(node, capacity);
                grown.SetValue(node, last);
            }

            nodesField.SetValue(tree, grown);
            capacityField.SetValue(tree, grown.Length);
        }

        foreach (var stack in new[] { "_queryStack", "_raycastStack" })
        {
            if (treeType.GetField(stack, Private)?.GetValue(tree) is Stack<int> kept)
                kept.EnsureCapacity(64);
        }

        Widen(phase, broadPhase, "_moveBuffer", "_moveCapacity", proxies);
        Widen(phase, broadPhase, "_pairBuffer", "_pairCapacity", 2 * proxies);
    }

    private static void Widen(Type phase, object broadPhase, string buffer, string capacity, int length)
    {
        if (phase.GetField(buffer, Private) is { } field && phase.GetField(capacity, Private) is { } count
            && count.FieldType == typeof(int)
            && field.GetValue(broadPhase) is Array { Length: var old } && old < length
            && field.FieldType.GetElementType() is { } item)
        {
            var widened = Array.CreateInstance(item, length);
            Array.Copy((Array)field.GetValue(broadPhase)!, widened, old);
            field.SetValue(broadPhase, widened);
            count.SetValue(broadPhase, length);
        }
    }
}
