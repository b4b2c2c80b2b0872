namespace Game;

/// <summary>A state machine whose states are objects, keyed by any enumeration. Its owner ticks it.</summary>
public sealed class GeneralFSM(SceneObject user)
{
    public readonly SceneObject user = user;
    public readonly NowEnemyState nowState = new();

    private readonly Dictionary<Enum, State_FSM> FSMDictionary = [];

    public void AddState(Enum state, State_FSM stateClass)
    {
        if (!FSMDictionary.TryAdd(state, stateClass))
            Log.Info($"{state}该状态已经存在");
    }

    /// <summary>Removes whatever is registered under <paramref name="state"/>.</summary>
    public void RemoveState(Enum state, State_FSM? stateClass)
    {
        if (!FSMDictionary.Remove(state))
            Log.Info($"{state}未找到该状态");
    }

    /// <summary>Ends the current state and starts the given one, even if they are the same.</summary>
    public void ChangeState(Enum state)
    {
        if (!FSMDictionary.TryGetValue(state, out var next))
        {
            Log.Info($"该状态不存在：{state}");
            return;
        }

        if (nowState.State is { } current && FSMDictionary.ContainsKey(current))
            nowState.Act?.OnEnd();

        nowState.State = state;
        nowState.Act = next;
        next.OnStart();
    }

    public void Update()
    {
        nowState.Act?.OnUpdate();

        // Read again: a state entered during the tick gets its say at once.
        nowState.Act?.WhyChange();
    }

    /// <summary>The current state's key and object; both are null before the first change.</summary>
    public sealed class NowEnemyState
    {
        public Enum? State;
        public State_FSM? Act;
    }
}
