/*
 * Shows one outcome of a battle with its verdict, a table of both players' values and the gold.
 * Build includes one inactive row as a template; SetData writes the name and gold, clones that row
 * for each kind of value it meets for the first time, refills the rows it has and then activates
 * the sheet. It does not deactivate the opposite sheet, which is left to Panel_OnlineOver.
 */
namespace Game;

/// <summary>The sheet of one verdict: the two players compared, and the gold earned.</summary>
public sealed class OverSettle : Component
{
    /// <summary>
    /// Rows made so far, kept between showings so that a second SetData refills them instead of
    /// adding duplicates. No row is removed when its kind is missing from later data.
    /// </summary>
    private readonly Dictionary<TableTitleOnline, TableLine_Online> tableLineDic = [];
    private Label txt_name = null!;
    private Label tet_Gount = null!;
    private TableLine_Online tableLine = null!;

    /// <summary>A pop-up's body, 1240 high, whose lowest 220 are left for the window's buttons.</summary>
    public static SceneObject Build(string title, SceneObject face, SceneObject verdict) => Group<OverSettle>(sheet =>
    [
        Popup(title, height: 1280,
            face.Sized(220).At(Anchor.Top, y: -200),
            verdict.Sized(820, 124).At(Anchor.Top, y: -384),
            Text(Theme.Body.In(Theme.Go.Shade).Left).Sized(420, 60).Set<Label>(label => label.Wrap = false)
                .Docked(Anchor.TopLeft, 84, -484).Bind(out sheet.txt_name),
            Text(Tr("Opponent"), Theme.Body.In(Theme.Hot.Shade).Right).Sized(300, 60)
                .Docked(Anchor.TopRight, -84, -484),
            Column(12, Template.Of(TableLine_Online.Build).Inactive().Bind(out sheet.tableLine))
                .Docked(Anchor.Top, y: -556),
            Pill(Theme.Cream).Sized(300, 112).At(Anchor.Bottom, y: 292).Holding(
                IconText(Coin().Sized(84), Text(Theme.Title.In(Theme.Gold.Shade)).Bind(out sheet.tet_Gount)).Fill(12))),
    ]);

    public void SetData(Dictionary<TableTitleOnline, TableLineInfo> settleDataDic, int gold)
    {
        SetInfo(gold);
        foreach (var (index, (type, info)) in settleDataDic.Index())
        {
            if (!tableLineDic.TryGetValue(type, out var line))
            {
                // The clone joins the template's parent, the column, and so takes its place below
                // the earlier rows. It comes from an inactive template and has to be activated.
                tableLineDic[type] = line = tableLine.Clone(tableLine.Transform.Parent);
                line.SceneObject.Named($"{type}").SetActive(true);
            }

            line.SetData(type, info, index);
        }

        SceneObject.SetActive(true);
    }

    public void SetInfo(int gold)
    {
        txt_name.Text = GlobalDataManager.Instance.UserName ?? "";
        tet_Gount.Text = $"{gold}";
    }
}
