namespace Game;

/// <summary>The way of matching that a statistics record reports.</summary>
public enum SendVorelMatchType
{
    None,
    Rand,
    Create,
    Join,
}
