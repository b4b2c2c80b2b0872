namespace Game.UI;

/// <summary>Makes the canvas scaler beside it match the side of the screen that keeps everything in view.</summary>
public sealed class UIAdaptor : Component
{
    private CanvasScaler m_CanvasScaler = null!;
    private int m_LastScreenWidth;
    private int m_LastScreenHeight;

    protected override void OnCreate()
    {
        m_CanvasScaler = SceneObject.Require<CanvasScaler>();
        Adapt();
    }

    protected override void Update()
    {
        if (m_LastScreenWidth != Screen.Width || m_LastScreenHeight != Screen.Height)
            Adapt();
    }

    private void Adapt()
    {
        var reference = m_CanvasScaler.ReferenceResolution;
        m_CanvasScaler.MatchWidthOrHeight = (float)Screen.Width / Screen.Height < reference.X / reference.Y ? 0 : 1;
        (m_LastScreenWidth, m_LastScreenHeight) = (Screen.Width, Screen.Height);
    }
}
