namespace Pombix.Engine;

/// <summary>Hears a press and release that both fall on its object or below it.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
