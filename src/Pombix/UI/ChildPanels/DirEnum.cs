namespace Game;

/// <summary>The axes along which a rectangle can be pulled.</summary>
public enum DirEnum
{
    UPDOWN = 6,
    LEFTRIGHT = 7,
    EVERY = 9,
}
