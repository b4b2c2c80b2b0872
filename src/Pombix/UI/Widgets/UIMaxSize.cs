namespace Game;

/// <summary>Fixes the width of an object that starts out too wide for its place.</summary>
public sealed class UIMaxSize : Component
{
    public int max;

    protected override void OnFirstFrame()
    {
        Layout.Rebuild(Transform);
        if (Transform.Width <= max)
            return;

        Get<SizeFitter>()?.Remove();
        Transform.Width = max;
    }
}
