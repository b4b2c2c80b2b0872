using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Pombix.Engine;

/// <summary>
/// The solver's usual broad phase, which can be swapped for a new one once empty: a world can then be run once to
/// grow what it keeps, and still hand out the same proxy numbers, in the same order, as a new world.
/// </summary>
internal sealed class RenewableBroadPhase : IBroadPhase
{
    private DynamicTreeBroadPhase _inner = new();

    public int ProxyCount => _inner.ProxyCount;

    public void Renew()
    {
        if (_inner.ProxyCount != 0)
            throw new InvalidOperationException("Only an empty broad phase can be renewed.");
        _inner = new DynamicTreeBroadPhase();
    }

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
}
