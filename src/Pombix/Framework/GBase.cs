namespace Game;

/// <summary>A reusable plain part that its owner sets up once and refreshes when its data changes.</summary>
public abstract class GBase
{
    public abstract void Init();

    public abstract void Refresh();
}
