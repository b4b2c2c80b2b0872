/*
 * Activates the object at zero scale and grows it to 1, with an ease that overshoots before
 * settling.
 */
namespace Game;

/// <summary>Pops an object into view.</summary>
public static class Dotween_Showbox
{
    public static void ShowBox(Transform transform, float time)
    {
        transform.SceneObject.SetActive(true);
        transform.LocalScale = Vector2.Zero;
        transform.TweenScale(1, time).SetEase(Ease.OutBack);
    }
}
