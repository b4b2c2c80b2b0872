/*
 * Drives a FrameCounter from the window's own callbacks: OnUpdate counts the frame, and
 * OnLateUpdate then copies both texts to the labels.
 */
namespace Game;

/// <summary>The developers' frame counter as a window. Clicks pass through it.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_FPS : BaseWindow
{
    private readonly FrameCounter _counter = new();
    private Label RunTime_FpsText = null!;
    private Label RunTime_LowFpsText = null!;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top2;

    /// <summary>
    /// Without this starting time the first sample would take in all the real time elapsed before
    /// the window started.
    /// </summary>
    protected override void OnStart() => _counter.Start(Time.RealElapsed);

    protected override void OnUpdate() => _counter.Count(Time.RealElapsed);

    protected override void OnLateUpdate() =>
        (RunTime_FpsText.Text, RunTime_LowFpsText.Text) = (_counter.RateText, _counter.LowText);
}
