/*
 * Applies the values that an animator samples from its clips' curves to one transform, and is kept
 * per part name, so that later clips measure from the same rest position.
 */
namespace Pombix.Engine;

/// <summary>An object that an animator drives, and the place from which its movements are measured.</summary>
internal sealed class AnimatedPart(Transform transform)
{
    /// <summary>
    /// Read once, so offsets replace each other instead of adding up: from a rest X of 10, a value
    /// of 5 gives 15 on every frame.
    /// </summary>
    private readonly Vector2 _rest = transform.AnchoredPosition;
    private CanvasGroup? _group;

    public void Set(AnimatedProperty property, float value)
    {
        // The animator still holds this part by name after the object is destroyed.
        if (transform.IsDestroyed)
            return;

        switch (property)
        {
            case AnimatedProperty.OffsetX:
                transform.AnchoredPosition = transform.AnchoredPosition with { X = _rest.X + value };
                break;
            case AnimatedProperty.OffsetY:
                transform.AnchoredPosition = transform.AnchoredPosition with { Y = _rest.Y + value };
                break;
            case AnimatedProperty.ScaleX:
                transform.LocalScale = transform.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                transform.LocalScale = transform.LocalScale with { Y = value };
                break;
            case AnimatedProperty.Rotation:
                transform.LocalRotation = value;
                break;
            case AnimatedProperty.Alpha:
                _group ??= transform.SceneObject.Get<CanvasGroup>() ?? transform.SceneObject.Add<CanvasGroup>();
                // A curve that overshoots can leave this range.
                _group.Alpha = Math.Clamp(value, 0, 1);
                break;
            case AnimatedProperty.Active:
                // Any value above 0 activates, even 0.01.
                transform.SceneObject.SetActive(value > 0);
                break;
        }
    }
}
