namespace Game;

/// <summary>Plays an animator's states with a callback for their end.</summary>
public static class AnimatorExtend
{
    /// <summary>Animators play one clip at a time, so this is their only layer.</summary>
    public const int BaseLayer = 0;

    /// <summary>Plays a state and runs the action when it ends; at once if there is no such state.</summary>
    public static void Play(this Animator animator, string name, Action? action, int layout = BaseLayer)
    {
        if (layout == BaseLayer && animator.HasState(name))
        {
            animator.Play(name);
            AnimatorOverCallMgr.Instance.AddListener(animator, action);
        }
        else
        {
            action?.Invoke();
            VorelDebug.LogError($"没有：{name}State");
        }
    }

    /// <summary>The callback hears of every clip end, with the layer and the <see cref="StateHash"/>.</summary>
    public static void AddOverCall(this Animator animator, Action<int, int> callback) =>
        AnimatorOverCallMgr.Instance.AddListener(animator, callback);

    public static void RemoveOverCall(this Animator animator, Action<int, int> callback) =>
        AnimatorOverCallMgr.Instance.RemoveListener(animator, callback);

    /// <summary>Good for this run only; never store it.</summary>
    public static int StateHash(string name) => name.GetHashCode(StringComparison.Ordinal);
}
