namespace Pombix.Playtest.HardUse;

/// <summary>What a <see cref="Trial"/> does to the game besides playing it at random.</summary>
public enum Hardship
{
    None,

    /// <summary>An opponent sends mutated properties, events, calls and positions.</summary>
    Peer,

    /// <summary>The server's replies are mutated, late or missing.</summary>
    Server,

    /// <summary>The profile is damaged between frequent restarts.</summary>
    Saves,

    /// <summary>The process is killed again and again in the middle of an action.</summary>
    Kills,
}
