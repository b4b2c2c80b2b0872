namespace Pombix.Engine;

/// <summary>Moves one or two numbers of a target to an end value, from where they stand when it first runs.</summary>
internal sealed class PropertyTween<T>(
    T target, float seconds, Vector2 to, Func<T, Vector2> get, Action<T, Vector2> set) : Tween(target, Ease.OutQuad)
    where T : IDestroyable
{
    private Vector2? _from;

    internal override float Seconds { get; } = Math.Max(seconds, 0);

    private protected override void Apply(float progress)
    {
        var target = (T)Target;
        _from ??= get(target);
        set(target, Vector2.Lerp(_from.Value, to, progress));
    }
}
