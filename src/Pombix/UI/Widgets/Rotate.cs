namespace Game;

/// <summary>Spins about the upright axis, like a coin on a table.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100;

    private float _restingWidth;
    private float _angle;

    protected override void OnFirstFrame() => _restingWidth = Transform.LocalScale.X;

    protected override void Update()
    {
        _angle = (_angle + DegreesPerSecond * Time.Delta) % 360;
        Transform.LocalScale = Transform.LocalScale with { X = _restingWidth * float.CosPi(_angle / 180) };
    }
}
