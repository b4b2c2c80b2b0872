namespace Pombix.Engine;

/// <summary>How a tween goes from one round into the next.</summary>
public enum LoopMode
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays every second round backwards.</summary>
    PingPong,
}
