namespace Pombix.Engine;

/// <summary>Plays one clip at a time on the objects under it, while active. Each clip is a named state.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatedPart> _parts = [];
    private float _time;
    private float _eventsDueAfter;

    // Tells a frame in progress that one of its listeners has started another play.
    private int _plays;

    /// <summary>Raised when a clip reaches its end.</summary>
    public event Action? Completed;

    public List<AnimationClip> Clips { get; init; } = [];

    /// <summary>The clip played last, which stays current after its end.</summary>
    public AnimationClip? Current { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>1 is the clip's own pace, and 0 freezes it.</summary>
    public float Speed { get; set; } = 1;

    public bool HasState(string state) => FindClip(state) is not null;

    /// <summary>Starts a state over, <paramref name="from"/> seconds in, and shows that pose at once.</summary>
    public void Play(string state, float from = 0)
    {
        Current = FindClip(state) ?? throw new ArgumentException($"There is no state \"{state}\".", nameof(state));
        IsPlaying = true;
        _plays++;
        _time = from;
        _eventsDueAfter = float.BitDecrement(from);
        Pose(Current);
    }

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying || Speed <= 0 || Current is not { } clip)
            return;

        var (play, dueAfter, reached) = (_plays, _eventsDueAfter, _time + deltaTime * Speed);
        var ends = reached >= clip.Seconds;
        _eventsDueAfter = _time = Math.Min(reached, clip.Seconds);
        IsPlaying = !ends;
        Pose(clip);

        for (var i = 0; i < clip.Events.Count && play == _plays; i++)
        {
            if (clip.Events[i].Time > dueAfter && clip.Events[i].Time <= reached)
                Raise(clip.Events[i].Name);
        }

        if (ends && play == _plays)
            Completed?.Invoke();
    }

    protected override void OnEnable() => Runtime.Current.Animators.Add(this);

    protected override void OnDisable() => Runtime.Current.Animators.Remove(this);

    private static Transform? FindBelow(Transform parent, string name) =>
        parent.ChildList.Select(child => child.Name == name ? child : FindBelow(child, name))
            .FirstOrDefault(found => found is not null);

    private AnimationClip? FindClip(string state)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == state)
                return clip;
        }

        return null;
    }

    private void Pose(AnimationClip clip)
    {
        foreach (var (part, property, curve) in clip.Tracks)
            GetPart(part).Set(property, curve.Evaluate(_time));
    }

    private AnimatedPart GetPart(string name)
    {
        if (_parts.TryGetValue(name, out var part))
            return part;
        if ((name == AnimationClip.Self ? Transform : FindBelow(Transform, name)) is { } transform)
            return _parts[name] = new(transform);

        IsPlaying = false;
        throw new InvalidOperationException($"\"{Name}\" has no part \"{name}\" to animate.");
    }

    private void Raise(string name)
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IClipEventListener listener)
                Log.Guard((listener, name), static call => call.listener.OnClipEvent(call.name));
        }
    }
}
