namespace Game;

/// <summary>One state of a <see cref="GeneralFSM"/>.</summary>
public abstract class State_FSM
{
    /// <summary>Runs after every tick; a state that wants to leave changes the machine's state from here.</summary>
    public abstract void WhyChange();

    public abstract void OnUpdate();

    public abstract void OnStart();

    public abstract void OnEnd();
}
