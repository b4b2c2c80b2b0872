namespace Pombix.Rooms;

/// <summary>Who receives a remote call.</summary>
public enum CallTarget
{
    /// <summary>The other player.</summary>
    Other,

    /// <summary>Both players. The sender's copy also travels through the relay, so both see one order.</summary>
    All,
}
