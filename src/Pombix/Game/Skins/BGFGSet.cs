namespace Game;

/// <summary>Takes background images out of the pointer's reach.</summary>
public sealed class BGFGSet : Component
{
    public List<SceneObject> bgs = [];

    public void Set()
    {
        foreach (var image in bgs.SelectMany(background => background.GetAllInChildren<Image>(includeInactive: true)))
            image.TakesPointer = false;
    }
}
