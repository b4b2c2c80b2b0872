/*
 * Shows one player's name, battles and win rate on a card that can slide in from a side. Build
 * sets an outer group one screen width off to that side, and tra1 inside it carries the card. At X
 * 0 the card is therefore parked, and at showPosX it is in its place. Show slides there,
 * ShowRightNow jumps there, and Hide parks the card again for the next Show.
 */
using System.Globalization;

namespace Game;

/// <summary>A player's card in the matching window. It is parked one card's width beside its place.</summary>
public sealed class MatchPlayer : Component
{
    private const float SlideSeconds = 0.5f;

    /// <summary>
    /// Build sets it once the card is made, and it must match the side on which the outer group was
    /// put.
    /// </summary>
    private MatchDir matchDir;
    private Image img_head = null!;
    private Label txt_name = null!;
    private Label txt_count = null!;
    private Label txt_rate = null!;
    private Transform tra1 = null!;
    private Tween? tween;

    /// <summary>
    /// The X that undoes the outer group's offset: on the left the group sits at minus one screen
    /// width, so tra1, itself a screen wide, moves by plus that width. A default card gets its
    /// present X, so moving there changes nothing.
    /// </summary>
    private float showPosX => matchDir switch
    {
        MatchDir.Left => tra1.SizeDelta.X,
        MatchDir.Right => -tra1.SizeDelta.X,
        _ => tra1.AnchoredPosition.X,
    };

    /// <summary>A card whose place is the middle of the object.</summary>
    public static SceneObject Build(MatchDir side, Swatch swatch, int avatarLevel) => Group<MatchPlayer>(card =>
    [
        Group(
            Group(
                Card(Theme.CardRadius).Sized(Theme.PopupWidth, 280).Holding(
                    Pill(swatch.Face).Sized(216).At(Anchor.Left, 144).Holding(
                        PiecePicture(avatarLevel).Sized(176).Bind(out card.img_head)),
                    Text(Theme.Title.Left).Sized(600, 100).Docked(Anchor.Left, 284, 72).Bind(out card.txt_name),
                    Icon("swords", swatch.Shade).Sized(52).Docked(Anchor.Left, 284, -12),
                    Row(0,
                        Text($"{Tr("battles")}:", Theme.Body).With(new SizeFitter { Horizontal = true }),
                        Text(Theme.Body.Left).Sized(260, 64).Bind(out card.txt_count)
                    ).Docked(Anchor.Left, 354, -12),
                    Icon("trophy", swatch.Shade).Sized(52).Docked(Anchor.Left, 284, -80),
                    Text(Theme.Body.Left).Sized(530, 64).Docked(Anchor.Left, 354, -80).Bind(out card.txt_rate))
            ).Sized(Screen.Width, 280).Bind(out card.tra1)
        ).At(side switch { MatchDir.Left => -Screen.Width, MatchDir.Right => Screen.Width, _ => 0 }, 0),
    ]).Set<MatchPlayer>(card => card.matchDir = side);

    /// <param name="name">The player's name.</param>
    /// <param name="count">Battles played.</param>
    /// <param name="rate">The share of them won, from 0 to 1.</param>
    public void SetData(string? name, int count, float rate)
    {
        txt_name.Text = name ?? "";
        txt_count.Text = count.Digits();
        // A rate of 0.125 reads as 12.5%, with at most two decimals, and the invariant culture
        // keeps the decimal point in every language.
        txt_rate.Text = string.Create(CultureInfo.InvariantCulture, $"{Tr("win rate")}:{Math.Round(rate * 100, 2)}%");
    }

    /// <summary>Slides the card in.</summary>
    public void Show(string? name, int count, float rate)
    {
        // Does not park the card: the slide starts from where tra1 is, so a card already in place
        // stays there.
        ShowDefaultPos(name, count, rate);
        tween?.Kill();
        tween = tra1.TweenAnchoredPositionX(showPosX, SlideSeconds).SetEase(Ease.InOutQuad);
    }

    /// <summary>Shows the card in its place at once.</summary>
    public void ShowRightNow(string? name, int count, float rate)
    {
        ShowDefaultPos(name, count, rate);
        MoveTo(showPosX);
    }

    /// <summary>Shows the card wherever it is.</summary>
    public void ShowDefaultPos(string? name, int count, float rate)
    {
        SetData(name, count, rate);
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        // Ends a slide under way, which would otherwise go on moving the card after it is parked.
        tween?.Kill();
        SceneObject.SetActive(false);
        SetInfoHide();
    }

    /// <summary>Parks the card.</summary>
    public void SetInfoHide()
    {
        if (matchDir != MatchDir.Default)
            MoveTo(0);
    }

    /// <summary>
    /// Changes X alone and keeps Y.
    /// </summary>
    private void MoveTo(float x) => tra1.AnchoredPosition = tra1.AnchoredPosition with { X = x };
}
