namespace Pombix.Engine;

/// <summary>What a camera sees, drawn straight into the place that shows it, and so sharp at any size.</summary>
internal sealed class CameraTexture(Camera camera) : Texture
{
    public override Vector2 Size => camera.ViewSize / Screen.MetresPerUnit;

    internal override int? Look => camera.IsRunning ? Runtime.Current.Renderer.InsetLook(camera) : 0;

    internal override void Draw(Painter painter, Color tint)
    {
        if (camera.IsRunning)
            painter.Renderer.DrawInset(camera, tint.A);
    }
}
