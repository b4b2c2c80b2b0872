namespace Game;

/// <summary>The keys of the computer player's states.</summary>
public enum Cloud_AICtrState
{
    Start,
    Stop,
    Thinking,
    RandomDrop,
    MergeDrop,
}
