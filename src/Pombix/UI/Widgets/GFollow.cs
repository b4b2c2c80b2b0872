namespace Game;

/// <summary>Keeps the offset that it started with from another rectangle.</summary>
public sealed class GFollow : Component
{
    public Transform followTrans = null!;

    private Vector2 _offset;

    /// <summary>Follows another rectangle, at the same offset.</summary>
    public void ReSetFollowTrans(Transform followTrans) => this.followTrans = followTrans;

    public void ReSetFollowTrans(IGFollow gFollow) => ReSetFollowTrans(gFollow.GetFollowTrans());

    protected override void OnFirstFrame() => _offset = Transform.AnchoredPosition - followTrans.AnchoredPosition;

    protected override void LateUpdate() => Transform.AnchoredPosition = followTrans.AnchoredPosition + _offset;
}
