namespace Game;

/// <summary>An on/off switch. Its state is whichever of its two looks is showing.</summary>
public sealed class GSwitchButon : Component
{
    public SceneObject obj_TurnOn = null!;
    public SceneObject obj_TurnOff = null!;
    public Button? Button;
    public Action? ClickTrunOn;
    public Action? ClickTrunOff;

    /// <summary>Adds a listener for each state and runs those of <paramref name="initState"/> at once.</summary>
    public void AddListeners(Action? _ClickTurnOn, Action? _ClickTurnOff, bool initState)
    {
        ClickTrunOn += _ClickTurnOn;
        ClickTrunOff += _ClickTurnOff;
        (initState ? ClickTrunOn : ClickTrunOff)?.Invoke();
    }

    /// <summary>Flips the switch as a click does.</summary>
    public void Trigger() => (obj_TurnOn.Active ? ClickTrunOff : ClickTrunOn)?.Invoke();

    public void TriggerTrunOn() => ClickTrunOn?.Invoke();

    public void TriggerTrunOff() => ClickTrunOff?.Invoke();

    /// <summary>Shows a state without telling the listeners.</summary>
    public void SetState(bool isTurnOn)
    {
        obj_TurnOn.SetActive(isTurnOn);
        obj_TurnOff.SetActive(!isTurnOn);
    }

    public void SetTurnOnStyle() => SetState(true);

    public void SetTurnOffStyle() => SetState(false);

    protected override void OnCreate()
    {
        if (Button is null)
        {
            VorelDebug.LogWarning("GButton缺少按钮");
            return;
        }

        // The look changes first, even for listeners that were added while the switch was still inactive.
        Button.Clicked += Trigger;
        ClickTrunOn = SetTurnOnStyle + ClickTrunOn;
        ClickTrunOff = SetTurnOffStyle + ClickTrunOff;
    }
}
