namespace Pombix.Engine;

/// <summary>A component that places or sizes its own rectangle or its children's. It runs every frame, parents first.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
