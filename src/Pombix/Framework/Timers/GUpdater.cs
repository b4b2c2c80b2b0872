namespace Game;

/// <summary>A countdown, ticked by its owner, that runs from its construction and ends strictly below zero.</summary>
public sealed class GUpdater(float time, Action? action_Start, Action? action_End)
{
    private float _remaining;
    private bool _running = true;

    public void Update()
    {
        if (!_running)
            return;

        if (_remaining < 0)
            TurnOff(isTriggerAction_End: true);
        _remaining -= Time.Delta;
    }

    public void Restart()
    {
        _remaining = time;
        _running = true;
        action_Start?.Invoke();
    }

    public void TurnOff(bool isTriggerAction_End)
    {
        _remaining = 0;
        _running = false;
        if (isTriggerAction_End)
            action_End?.Invoke();
    }
}
