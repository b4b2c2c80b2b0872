namespace Game;

/// <summary>A state machine whose states are an entry action and a tick action. Its owner ticks it.</summary>
public sealed class LiteFSM<T> where T : struct, Enum
{
    /// <summary>The current state; during an entry action, still the previous one.</summary>
    public T nowState;

    private readonly Dictionary<T, Action?> stateDic_Change = [];
    private readonly Dictionary<T, Action?> stateDic_Update = [];
    private bool isFirstChange;

    public void AddState(T stateName, Action? state_Change, Action? state_Update)
    {
        if (stateDic_Change.TryAdd(stateName, state_Change))
            stateDic_Update.Add(stateName, state_Update);
        else
            Log.Error("stateName is already exist");
    }

    public void RemoveState(T stateName)
    {
        if (stateDic_Change.Remove(stateName))
            stateDic_Update.Remove(stateName);
        else
            Log.Error("stateName is not exist");
    }

    /// <summary>Enters a state, unless the machine is in it already.</summary>
    public void ChangeState(T stateName)
    {
        if (!stateDic_Change.TryGetValue(stateName, out var enter))
        {
            Log.Error("stateName is not exist");
            return;
        }

        if (isFirstChange && EqualityComparer<T>.Default.Equals(stateName, nowState))
            return;

        enter?.Invoke();
        isFirstChange = true;
        nowState = stateName;
    }

    public void Update()
    {
        if (isFirstChange)
            stateDic_Update.GetValueOrDefault(nowState)?.Invoke();
        else
            Log.Error("没有设置初始状态！");
    }
}
