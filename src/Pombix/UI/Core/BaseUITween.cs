/*
 * Offers derived window components a springy entrance and a shrinking, fading exit.
 */
namespace Game.UI.Core;

/// <summary>The tweens that a window's entrance and exit are made of.</summary>
public abstract class BaseUITween : BaseWindowComponent
{
    protected static void PopIn(Transform body, float startScale, float seconds)
    {
        body.LocalScale = new Vector2(startScale, startScale + 0.01f);
        body.TweenScale(1, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The fade takes 0.3 seconds and the shrinking 0.4, so the graphics are already invisible when
    /// onShrunk is called.
    /// </summary>
    protected static void ShrinkAndFade(Transform body, Action? onShrunk)
    {
        body.TweenScale(0, 0.4f).SetEase(Ease.InBack).OnComplete(onShrunk);
        foreach (var graphic in body.SceneObject.GetAllInChildren<Graphic>())
            graphic.TweenAlpha(0, 0.3f).SetEase(Ease.InBack);
    }
}
