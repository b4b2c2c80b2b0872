namespace Game;

public sealed partial class Panel_Welcome
{
    /// <summary>Raised after either effect switch is changed.</summary>
    public static Action? onValueChange { get; set; }

    /// <summary>Whether merges burst. On at every start.</summary>
    public static bool 合成特效 { get; set; } = true;

    /// <summary>Whether score particles fly. On at every start.</summary>
    public static bool 曲线特效 { get; set; } = true;

    private void BindEffectSwitches()
    {
        _合成特效.ValueChanged += isOn =>
        {
            合成特效 = isOn;
            onValueChange?.Invoke();
        };
        _曲线特效.ValueChanged += isOn =>
        {
            曲线特效 = isOn;
            onValueChange?.Invoke();
        };
    }
}
