namespace Pombix.Engine;

/// <summary>A component that hears of the clip events that the <see cref="Animator"/> of its object passes.</summary>
public interface IClipEventListener
{
    void OnClipEvent(string name);
}
