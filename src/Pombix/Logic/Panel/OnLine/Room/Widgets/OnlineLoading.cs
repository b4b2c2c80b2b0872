/*
 * Fades a mask in and out while a routine, started on each enabling, rewrites the text with zero
 * to three dots. Both fades share the tween field, and each kills the one before it, so that two
 * never drive the mask's alpha together.
 */
namespace Game;

/// <summary>A cover that fades in and out, with a message followed by dots.</summary>
public sealed class OnlineLoading : Component
{
    private const float CoverAlpha = 0.4f;
    private const float FadeOutSeconds = 0.3f;
    private const int MostDots = 3;

    private static readonly Wait Step = Wait.Seconds(0.3f);

    private string message = "";
    private string _loadMessage = "";
    private Tween? tween;

    public required Image mask { get; init; }
    public required Label text { get; init; }

    /// <summary>Reads as the whole line; what is written is the part after the message.</summary>
    public string loadMessage
    {
        get => message + _loadMessage;
        // With the message "Wait", writing "··" shows "Wait··". Writing back what was read would
        // repeat the message.
        set => text.Text = message + (_loadMessage = value);
    }

    public void Show(string message, float time)
    {
        // Stored before the object is activated, so that the animation's first line already has
        // it.
        this.message = message;
        Show(time);
    }

    public void Show(float time)
    {
        tween?.Kill();
        SceneObject.SetActive(true);
        tween = mask.TweenAlpha(CoverAlpha, time).SetEase(Ease.OutQuart);
    }

    public void Hide(Action? end)
    {
        tween?.Kill();
        tween = mask.TweenAlpha(0, FadeOutSeconds).SetEase(Ease.InQuart).OnComplete(() =>
        {
            // Comes before the callback, so that a Show called from end is not undone.
            SceneObject.SetActive(false);
            end?.Invoke();
        });
    }

    protected override void OnEnable() => StartRoutine(Animate());

    private IEnumerator Animate()
    {
        for (var dots = 0; ; dots = (dots + 1) % (MostDots + 1))
        {
            loadMessage = new string('·', dots);
            yield return Step;
        }
    }
}
