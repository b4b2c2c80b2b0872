namespace Pombix.Engine;

/// <summary>Advances the running animators once a frame.</summary>
internal sealed class AnimatorRunner
{
    private readonly List<Animator> _animators = [];

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    public void Update(float deltaTime)
    {
        // The end of a clip often deactivates its object.
        using var animators = new Snapshot<Animator>(_animators);
        foreach (var animator in animators.Items)
        {
            if (animator.IsRunning)
                Log.Guard((animator, deltaTime), static call => call.animator.Advance(call.deltaTime));
        }
    }
}
