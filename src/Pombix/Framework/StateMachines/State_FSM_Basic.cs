namespace Game;

/// <summary>A state that knows its owner.</summary>
public abstract class State_FSM_Basic<T>(T user) : State_FSM
{
    protected readonly T user = user;
}
