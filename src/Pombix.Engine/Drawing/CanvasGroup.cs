/*
 * Holds an opacity that DrawList clamps and multiplies down the subtree.
 */
namespace Pombix.Engine;

/// <summary>Fades a subtree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set
        {
            // The screen's DrawList keeps old alphas until the shape count changes.
            if (field != value)
                SceneShape.Change();
            field = value;
        }
    } = 1;
}
