namespace Game;

/// <summary>A label that announces added seconds: it rises into its place, then on and out of sight.</summary>
public sealed class GFloatingText : Component
{
    private const float startScale = 0.8f;

    /// <summary>The seconds that coming takes.</summary>
    public float time1 = 0.5f;

    /// <summary>The seconds that going takes.</summary>
    public float time2 = 0.5f;

    private Label? text;
    private Color startColor;
    private Vector2 startLocal;
    private float moveHigt;

    public void ShowFloating(int time)
    {
        text ??= Measure();
        if (text is null)
        {
            VorelDebug.LogWarning("GFloatingText 必须基于Text!");
            return;
        }

        this.KillTweens();
        text.Text = FormattableString.Invariant($"+{time}s");
        text.Color = startColor;
        Transform.LocalScale = new Vector2(startScale);
        Transform.LocalPosition = startLocal;
        new Sequence(this)
            .Append(text.TweenAlpha(1, time1))
            .Join(Transform.TweenScale(1, time1))
            .Join(Transform.TweenLocalPositionY(0, time1))
            .Append(text.TweenAlpha(0, time2))
            .Join(Transform.TweenScale(startScale, time2))
            .Join(Transform.TweenLocalPositionY(moveHigt, time2));
    }

    private Label? Measure()
    {
        if (Get<Label>() is not { } label)
            return null;

        startColor = label.Color.WithAlpha(0);
        moveHigt = Transform.Height;
        startLocal = Transform.LocalPosition with { Y = -moveHigt };
        return label;
    }
}
