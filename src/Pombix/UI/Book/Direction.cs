namespace Game;

/// <summary>A side of the screen.</summary>
public enum Direction
{
    None,
    Up,
    Down,
    Left,
    Right,
}
