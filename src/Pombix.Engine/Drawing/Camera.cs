namespace Pombix.Engine;

/// <summary>
/// A view of the world, centred on its object. The screen always shows the view of a default camera at the origin;
/// a canvas that names another camera is seen in that camera's <see cref="Texture"/> instead. The texture also shows
/// whatever else has left the screen for the camera's view.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera that stands for the screen.</summary>
    public static Camera? Main => Scene.FindAll<Camera>().FirstOrDefault(camera => !camera.DrawsToTexture);

    /// <summary>How much of the world is seen, in metres.</summary>
    public Vector2 ViewSize { get; set; } = Screen.Size * Screen.MetresPerUnit;

    public bool DrawsToTexture { get; init; }

    public Texture Texture => field ??= new CameraTexture(this);

    /// <summary>From (0, 0) at the view's bottom left to (1, 1) at its top right.</summary>
    public Vector2 WorldToViewport(Vector2 worldPoint) => (worldPoint - Transform.Position) / ViewSize + Anchor.Center;

    internal bool Sees(Vector2 worldPoint) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(worldPoint - Transform.Position), ViewSize / 2);

    public Vector2 WorldToScreen(Vector2 worldPoint) => WorldToViewport(worldPoint) * Screen.Size;

    public Vector2 ScreenToWorld(Vector2 screenPoint) =>
        (screenPoint / Screen.Size - Anchor.Center) * ViewSize + Transform.Position;
}
