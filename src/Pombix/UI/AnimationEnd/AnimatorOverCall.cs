namespace Game;

/// <summary>Passes the end events of the animator on its object to the <see cref="AnimatorOverCallMgr"/>.</summary>
public sealed class AnimatorOverCall : Component, IClipEventListener
{
    public string instanceID = "";

    public void OverCall() => AnimatorOverCallMgr.Instance.HandleEvent(instanceID);

    void IClipEventListener.OnClipEvent(string name)
    {
        if (name == nameof(OverCall))
            OverCall();
    }

    protected override void OnDestroy() => AnimatorOverCallMgr.InstanceNotAutoCreate?.RemoveHandleEvent(instanceID);
}
