namespace Pombix.Engine;

/// <summary>What a camera sees, drawn straight into the place that shows it, and so sharp at any size.</summary>
internal sealed class CameraTexture(Camera camera) : Texture
{
    public override Vector2 Size => camera.ViewSize / Screen.MetresPerUnit;

    // What the camera sees moves on its own.
    internal override int? Look => null;

    internal override void Draw(Painter painter, Color tint)
    {
        if (camera.IsRunning)
            painter.Renderer.DrawInset(camera, tint.A);
    }
}
