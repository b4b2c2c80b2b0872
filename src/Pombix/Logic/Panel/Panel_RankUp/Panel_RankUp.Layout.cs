/*
 * Lays out the rank-up popup and defines its two animations. Build binds the controls that the
 * window's logic fills and listens to, and hands the Animator both clips. The clips find their
 * targets by name, so "prize" and "arrow" in the tree must match the names used in Entrance.
 */
namespace Game;

public sealed partial class Panel_RankUp
{
    [Template(Path)]
    private static SceneObject Build() => Window<Panel_RankUp>(w =>
    [
        Backdrop(),
        Popup(Tr("Rank Up!"), height: 1180,
            Group(
                Picture("Atlas/Effects/rays").Sized(380).Set<Image>(rays => rays.Color = Theme.Gold.Face)
                    .With(new GRotate { Speed = 20, vector = -Vector3.UnitZ }),
                Disc(Theme.Gold, Icon("trophy").Sized(130)).Sized(210),
                Disc(Theme.Go, Icon("up").Sized(52)).Named("arrow").Sized(88).At(92, -62)
            ).Named("prize").At(Anchor.Top, y: -260),
            Text(Theme.Body).Sized(820, 170).At(Anchor.Top, y: -510).Bind(out w.txt_Detial),
            Rank_ThreeRank.Build(820).Docked(Anchor.Top, y: -620).Bind(out w.rank_ThreeRank),
            Footer(
                TextButton("", Tr("Share"), Theme.Calm, Icon("share")).Bind(out w.btn_Share),
                TextButton("", Tr("Continue"), Theme.Go).Bind(out w.btn_Close))
        ).Named("body").With(w.animator = new Animator { Clips = [Entrance(), Exit()] }),
    ]);

    private static SceneObject Disc(Swatch swatch, SceneObject icon) =>
        Pill(swatch.Face).Bordered(swatch.Shade, 7).Holding(icon);

    /// <summary>
    /// The steps overlap: the body overshoots to 1.1 at 0.2 s and settles at 0.4 s, the prize
    /// springs out from 0.2 s to 0.6 s, and the arrow appears from 0.5 s, sliding up 60 units until
    /// the clip ends at 1 s.
    /// </summary>
    private static AnimationClip Entrance() => new AnimationClip(EnterState, seconds: 1)
        .Scale(AnimationClip.Self, (0, 0.3f), (0.2f, 1.1f), (0.4f, 1))
        .Scale("prize", (0.2f, 0), (0.6f, 1, Ease.OutBack))
        .MoveY("arrow", (0.5f, -60), (1, 0, Ease.OutBack))
        .Fade("arrow", (0.5f, 0), (0.7f, 1));

    /// <summary>
    /// The body is still at a fifth of its size when the clip ends, so it is Leave's Hide that
    /// takes the window away.
    /// </summary>
    private static AnimationClip Exit() => new AnimationClip(LeaveState, seconds: 0.4f)
        .Scale(AnimationClip.Self, (0, 1), (0.2f, 1.1f), (0.4f, 0.2f));
}
