namespace Game;

/// <summary>Bobs up and down, each object at a slightly different pace.</summary>
public sealed class BubbleAnimation : Component
{
    /// <summary>
    /// How often a piece takes a new place. All take it in the same frames, so that the frames between them have
    /// nothing to draw again.
    /// </summary>
    private const double StepsPerSecond = 20;

    /// <summary>
    /// A piece rises and sinks by whole units of the canvas, some half a pixel in a window of the usual size, or by an
    /// eighth of its reach if that is less.
    /// </summary>
    private const float Step = 1;

    public float speed = 1;

    /// <summary>How far it rises and sinks.</summary>
    public float scale = 0.05f;

    /// <summary>The phase, in radians.</summary>
    public float offset;

    public float random = 0.1f;

    private Vector2 _home;

    protected override void OnFirstFrame()
    {
        Layout.RebuildAll();
        _home = Transform.LocalPosition;
        speed += Utils.GetRandom(-random, random);
        scale += 0.1f * Utils.GetRandom(-random, random);
    }

    protected override void Update()
    {
        var now = Math.Floor(Time.RealElapsed * StepsPerSecond) / StepsPerSecond;
        var rise = scale * (float)Math.Sin(offset + now * speed);
        var step = MathF.Min(Step, MathF.Abs(scale) / 8);
        Transform.LocalPosition = _home + new Vector2(0, step > 0 ? MathF.Round(rise / step) * step : rise);
    }
}
