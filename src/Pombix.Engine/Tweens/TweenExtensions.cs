/*
 * Moves, scales and fades scene things over time by handing a getter and a setter to a
 * PropertyTween. The tween joins the runner as it is made, so it plays without a further call, and
 * reads its start value only when first applied. Starting one leaves earlier tweens of the same
 * property running: both write each frame, and the one listed later has the last word.
 */
namespace Pombix.Engine;

/// <summary>Starts tweens of the things that are commonly moved, scaled and faded.</summary>
public static class TweenExtensions
{
    extension(Transform transform)
    {
        public Tween TweenScale(float to, float seconds) => transform.TweenScale(new Vector2(to), seconds);

        public Tween TweenScale(Vector2 to, float seconds) =>
            Start(transform, to, seconds, t => t.LocalScale, (t, value) => t.LocalScale = value);

        public Tween TweenLocalPosition(Vector2 to, float seconds) =>
            Start(transform, to, seconds, t => t.LocalPosition, (t, value) => t.LocalPosition = value);

        // Both parts of the end value are filled with the same number, but the setter copies X
        // alone and takes Y afresh each time, so an X and a Y tween can run together.
        public Tween TweenLocalPositionX(float to, float seconds) => Start(transform, new(to), seconds,
            t => t.LocalPosition, (t, value) => t.LocalPosition = t.LocalPosition with { X = value.X });

        public Tween TweenLocalPositionY(float to, float seconds) => Start(transform, new(to), seconds,
            t => t.LocalPosition, (t, value) => t.LocalPosition = t.LocalPosition with { Y = value.Y });

        public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
            Start(transform, to, seconds, t => t.AnchoredPosition, (t, value) => t.AnchoredPosition = value);

        public Tween TweenAnchoredPositionX(float to, float seconds) => Start(transform, new(to), seconds,
            t => t.AnchoredPosition, (t, value) => t.AnchoredPosition = t.AnchoredPosition with { X = value.X });

        public Tween TweenAnchoredPositionY(float to, float seconds) => Start(transform, new(to), seconds,
            t => t.AnchoredPosition, (t, value) => t.AnchoredPosition = t.AnchoredPosition with { Y = value.Y });
    }

    /// <summary>
    /// A back ease goes past the end value: a fade from 0 to 1 with OutBack reaches about 1.1,
    /// which the clamp holds at 1.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Start(graphic, new(to), seconds, g => new(g.Alpha), (g, value) => g.Alpha = Math.Clamp(value.X, 0, 1));

    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Start(group, new(to), seconds, g => new(g.Alpha), (g, value) => g.Alpha = Math.Clamp(value.X, 0, 1));

    /// <summary>Kills the tweens and sequences of this very target, not those of the rest of its object.</summary>
    public static void KillTweens(this IDestroyable target) => Runtime.Current.Tweens.KillAllOf(target);

    /// <summary>
    /// Seconds of zero or less end the tween at its first update, on the end value.
    /// </summary>
    private static PropertyTween<T> Start<T>(
        T target, Vector2 to, float seconds, Func<T, Vector2> get, Action<T, Vector2> set)
        where T : IDestroyable => new(target, seconds, to, get, set);
}
