namespace Game;

/// <summary>Whether the opponent is a person or the computer.</summary>
public enum PvpPlayerIdentity
{
    RealPeople,
    AI,
}
