namespace Game.UI;

/// <summary>A part of a window that its owner sets up by hand.</summary>
public class BaseView : Component
{
    public void Init() => OnInit();

    protected virtual void OnInit() { }
}
