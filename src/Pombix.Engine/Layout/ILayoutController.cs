namespace Pombix.Engine;

/// <summary>A component that places or sizes its rectangle or its children's, every frame, parents first.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}
