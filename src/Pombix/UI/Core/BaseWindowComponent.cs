namespace Game.UI.Core;

/// <summary>The root of a window: its canvas, and the raycaster that opens it to the pointer.</summary>
public abstract class BaseWindowComponent : Component
{
    private Canvas? m_PanelCanvas;
    private Raycaster? m_PanelRaycaster;

    public Canvas? panelCanvas => m_PanelCanvas;
    public Raycaster? panelRaycaster => m_PanelRaycaster;

    protected void CheckComponent()
    {
        m_PanelCanvas ??= Get<Canvas>();
        if (m_PanelCanvas is not null)
        {
            m_PanelRaycaster ??= this.GetOrAddComponent<Raycaster>();
            return;
        }

        VorelDebug.LogWarning($"can not find Canvas on window, window = {GetType().Name}. " +
            "you should add Canvas component on window's prefab and enable overrideSorting!");
    }
}
