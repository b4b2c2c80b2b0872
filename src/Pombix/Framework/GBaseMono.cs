namespace Game;

/// <summary>A reusable component that its owner sets up once and refreshes when its data changes.</summary>
public abstract class GBaseMono : Component
{
    public abstract void Init();

    public abstract void Refresh();
}
