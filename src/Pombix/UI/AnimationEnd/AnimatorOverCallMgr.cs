namespace Game;

/// <summary>Keeps, for each animator, the callbacks to run when any of its clips ends.</summary>
public sealed class AnimatorOverCallMgr : UnitySingleton<AnimatorOverCallMgr>
{
    private const string EndEvent = nameof(AnimatorOverCall.OverCall);

    private readonly Dictionary<string, AnimatorCallElement> callManager = [];

    /// <summary>Runs the callback once, at the next clip end, however often it is added before that.</summary>
    public void AddListener(Animator animator, Action? callback)
    {
        var element = Register(animator);
        element.onOver = element.onOver - callback + callback;
    }

    /// <summary>Runs the callback at every clip end, with the layer and the hash of its state's name.</summary>
    public void AddListener(Animator animator, Action<int, int> callback)
    {
        var element = Register(animator);
        element.onOverByStateNameHash = element.onOverByStateNameHash - callback + callback;
    }

    public void RemoveListener(Animator animator, Action<int, int> callback)
    {
        if (callManager.TryGetValue(KeyOf(animator), out var element))
            element.onOverByStateNameHash -= callback;
    }

    public void HandleEvent(string name) => callManager.GetValueOrDefault(name)?.DoOver();

    public void RemoveHandleEvent(string name) => callManager.Remove(name);

    protected override void OnInit() { }

    private static string KeyOf(Animator animator) => animator.SceneObject.Id.Digits();

    private static void CheckEvent(Animator animator, string key)
    {
        if (animator.Get<AnimatorOverCall>() is not null)
            return;

        animator.SceneObject.Add(new AnimatorOverCall { instanceID = key });

        // Clips are shared: one that has the event shows that an animator of this kind was prepared before.
        foreach (var clip in animator.Clips.TakeWhile(clip => clip.Events.All(each => each.Name != EndEvent)))
            clip.AddEvent(EndEvent, clip.Seconds);
    }

    private AnimatorCallElement Register(Animator animator)
    {
        var key = KeyOf(animator);
        if (!callManager.TryGetValue(key, out var element))
            callManager[key] = element = new AnimatorCallElement(animator);
        CheckEvent(animator, key);
        return element;
    }

    private sealed class AnimatorCallElement(Animator animator)
    {
        public Action? onOver;
        public Action<int, int>? onOverByStateNameHash;

        public void DoOver()
        {
            // Taken first, so that a callback can start the next state with a callback of its own.
            var due = onOver;
            onOver = null;
            if (animator.Current is { } state)
                onOverByStateNameHash?.Invoke(AnimatorExtend.BaseLayer, AnimatorExtend.StateHash(state.Name));
            due?.Invoke();
        }
    }
}
