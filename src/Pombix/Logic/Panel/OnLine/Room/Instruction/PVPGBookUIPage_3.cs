namespace Game;

/// <summary>The page that lists the bonus seconds of the big pieces, and leads on into matching.</summary>
public sealed class PVPGBookUIPage_3 : GBookUIPage
{
    private Label txt_Add6 = null!;
    private Label txt_Add7 = null!;
    private Label txt_Add8 = null!;
    private Label txt_Add9 = null!;
    private Label txt_Add10 = null!;

    internal SceneObject BuildBonusList() => Column(Theme.Gap,
        BonusRow(6, BonusText().Bind(out txt_Add6)),
        BonusRow(7, BonusText().Bind(out txt_Add7)),
        BonusRow(8, BonusText().Bind(out txt_Add8)),
        BonusRow(9, BonusText().Bind(out txt_Add9)),
        BonusRow(10, BonusText().Bind(out txt_Add10)));

    protected override void OnInit() => btn_Next!.Clicked += () =>
    {
        PombixEvent.HomePage_Online();
        UIManager.Instance.ShowWindow<Panel_OnlineMatch>();
    };

    protected override void OnShow(object? data_In) { }

    /// <summary>The book hides every page as it opens, so the list is filled before it is seen.</summary>
    protected override void OnHide()
    {
        (Label Text, int Level)[] rows = [(txt_Add6, 6), (txt_Add7, 7), (txt_Add8, 8), (txt_Add9, 9), (txt_Add10, 10)];
        foreach (var (text, level) in rows)
            text.Text = $"+{ConfigController.Instance.GetOnlineMergeTime(level)}S";
    }

    protected override void OnRecycle() { }

    private static SceneObject BonusText() => Text(Theme.Title.In(Theme.Go.Shade).Left with { Size = 72 });

    private static SceneObject BonusRow(int level, SceneObject bonus) => Tile().Sized(820, 156).Holding(
        PiecePicture(level).Sized(60 + 8 * level).At(-240, 0),
        Icon("clock", Theme.Calm.Face).Sized(72).At(40, 0),
        bonus.Sized(280, 120).At(240, 0));
}
