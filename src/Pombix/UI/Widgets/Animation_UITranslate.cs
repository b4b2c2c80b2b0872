namespace Game;

/// <summary>Slides a rectangle in from, and out to, one of its own sizes away.</summary>
/// <param name="direction">The side that it comes from; the right, unless given.</param>
/// <param name="mask">An object that is put back where it stood when the slide starts.</param>
public sealed class Animation_UITranslate(Transform user, Vector2? direction = null, SceneObject? mask = null)
{
    public float duration = 0.5f;

    /// <summary>Whether nothing happens while the rectangle's object is inactive.</summary>
    public bool playOnlyInActive;

    private readonly Vector2 _maskPosition = mask?.Transform.Position ?? default;
    private Tween? _slide;

    private Vector2 Outside => user.Size * (direction ?? Vector2.UnitX);

    private bool IsSuspended => playOnlyInActive && !user.SceneObject.IsActiveInScene;

    public void Play(Action? before = null, Action? after = null)
    {
        if (IsSuspended)
            return;

        before?.Invoke();
        user.AnchoredPosition = Outside;
        mask?.Transform.Position = _maskPosition;
        Slide(Vector2.Zero, after);
    }

    public void PlayBack(Action? before = null, Action? after = null)
    {
        if (IsSuspended)
            return;

        before?.Invoke();
        Slide(Outside, after);
    }

    public void ResetUserPosition() => user.AnchoredPosition = Vector2.Zero;

    private void Slide(Vector2 to, Action? after)
    {
        _slide?.Kill();
        _slide = user.TweenAnchoredPosition(to, duration).OnComplete(after);
    }
}
