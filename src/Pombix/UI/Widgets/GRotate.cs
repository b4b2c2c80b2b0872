namespace Game;

/// <summary>Turns steadily. A turn about x or y, out of the screen, shows as a flat card's would: it narrows.</summary>
public sealed class GRotate : Component
{
    public float Speed;

    /// <summary>Degrees a second about each axis, at a speed of 1.</summary>
    public Vector3 vector;

    private Vector2 _restingScale;
    private Vector2 _tilt;

    protected override void OnFirstFrame() => _restingScale = Transform.LocalScale;

    protected override void Update()
    {
        var turn = vector * Speed * Time.Delta;
        Transform.LocalRotation = (Transform.LocalRotation + turn.Z) % 360;
        if (turn is { X: 0, Y: 0 })
            return;

        _tilt += new Vector2(turn.Y, turn.X);
        Transform.LocalScale = _restingScale * Vector2.Cos(Vector2.DegreesToRadians(_tilt));
    }
}
