namespace Pombix.Engine;

/// <summary>Hears a press on its object or below it, and the release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}
