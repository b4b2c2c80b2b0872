namespace Game;

/// <summary>Bobs up and down, each object at a slightly different pace.</summary>
public sealed class BubbleAnimation : Component
{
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

    protected override void Update() =>
        Transform.LocalPosition = _home + new Vector2(0, scale * (float)Math.Sin(offset + Time.RealElapsed * speed));
}
