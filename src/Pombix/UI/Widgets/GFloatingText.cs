namespace Game;

/// <summary>A label that announces added seconds: it rises into its place, then on and out of sight.</summary>
public sealed class GFloatingText : Component, IMadeAhead
{
    private const float startScale = 0.8f;

    /// <summary>The seconds that coming takes.</summary>
    public float time1 = 0.5f;

    /// <summary>The seconds that going takes.</summary>
    public float time2 = 0.5f;

    /// <summary>The texts of the bonuses that a battle can give, made when it starts.</summary>
    private static readonly string?[] Texts = new string?[100];

    private Label? text;
    private Sequence? floating;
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
        text.Text = TextOf(time);
        text.Color = startColor;
        Transform.LocalScale = new Vector2(startScale);
        Transform.LocalPosition = startLocal;

        // Every show starts from the same values, which a kept sequence reads at its first play.
        if (floating is null)
            floating = Float(text);
        else
            floating.Renew();
    }

    // A text made ahead of a battle measures itself, makes its sequence, stopped, and lays out a bonus, so that its
    // first show makes nothing. It is measured where it will be shown, since a pool keeps a clone's local placement.
    void IMadeAhead.OnMadeAhead()
    {
        if ((text ??= Measure()) is not { } label)
            return;

        (floating ??= Float(label)).Kill();

        // The longest bonus first, so that a label keeps room for both lengths of text.
        label.Text = TextOf(Texts.Length - 1);
        label.MakeReady();
        label.Text = TextOf(0);
        label.MakeReady();
    }

    /// <summary>Makes the texts of the bonuses, so that showing one makes none.</summary>
    public static void MakeTextsAhead()
    {
        for (var time = 0; time < Texts.Length; time++)
            TextOf(time);
    }

    private static string TextOf(int time) => (uint)time < Texts.Length
        ? Texts[time] ??= FormattableString.Invariant($"+{time}s")
        : FormattableString.Invariant($"+{time}s");

    private Sequence Float(Label label) => new Sequence(this)
        .Append(label.TweenAlpha(1, time1))
        .Join(Transform.TweenScale(1, time1))
        .Join(Transform.TweenLocalPositionY(0, time1))
        .Append(label.TweenAlpha(0, time2))
        .Join(Transform.TweenScale(startScale, time2))
        .Join(Transform.TweenLocalPositionY(moveHigt, time2));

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
