namespace Game;

/// <summary>The keys of the event bus.</summary>
public enum EventNameDataBase
{
    imAEvent,
}
