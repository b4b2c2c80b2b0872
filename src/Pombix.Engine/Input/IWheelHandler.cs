namespace Pombix.Engine;

/// <summary>Hears the wheel turn over its object or below it.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
