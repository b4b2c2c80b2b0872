namespace Pombix.Engine;

/// <summary>A finger on the screen in this frame, in canvas units. The held mouse button is one.</summary>
public readonly record struct Touch(
    TouchPhase Phase, Vector2 Position, Vector2 Delta, int FingerId = 0, int TapCount = 1);
