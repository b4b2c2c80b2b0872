namespace Pombix.Engine;

/// <summary>A component that knows how large its content would like to be.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    /// <summary>At the rectangle's present width.</summary>
    float PreferredHeight { get; }
}
