namespace Game;

/// <summary>The side from which a player's card slides in; a default card stays where it is.</summary>
public enum MatchDir
{
    Left,
    Right,
    Default,
}
