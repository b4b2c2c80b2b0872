namespace Game.UI;

/// <summary>A component that wants to know when the window around it is ready.</summary>
public interface IWindowInit
{
    void OnWindowInitEnd();
}
