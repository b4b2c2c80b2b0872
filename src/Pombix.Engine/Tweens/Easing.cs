namespace Pombix.Engine;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    // Makes a back ease swing a tenth beyond its end.
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered after the share <paramref name="t"/> of the time.</summary>
    public static float Apply(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => Square(t),
            Ease.OutQuad => 1 - Square(1 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * Square(t) : 1 - 2 * Square(1 - t),
            Ease.InQuart => Square(Square(t)),
            Ease.OutQuart => 1 - Square(Square(1 - t)),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.InBack => Back(t),
            Ease.OutBack => 1 - Back(1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        },
    };

    private static float Square(float t) => t * t;

    private static float Back(float t) => t * t * ((Overshoot + 1) * t - Overshoot);
}
