/*
 * Builds and fills one row of the result table, with the player's value on the left and the
 * opponent's on the right. The SetData that takes a TableLineInfo picks the background by index,
 * turns the numbers into text and passes them down through the two simpler overloads.
 */
namespace Game;

/// <summary>A row of the result table, with its title between the two players' values.</summary>
public sealed class TableLine_Online : Component
{
    /// <summary>
    /// Both backgrounds fill the whole row, and SetFormat keeps exactly one of them active.
    /// </summary>
    private SceneObject img_bg1 = null!;
    private SceneObject img_bg2 = null!;
    private Label title = null!;
    private Label myText = null!;
    private Label otherText = null!;

    public static SceneObject Build() => Group<TableLine_Online>(line =>
    [
        Box(Theme.Lilac.WithAlpha(0.45f), Theme.TileRadius).Fill().Bind(out line.img_bg1),
        Tile().Fill().Bind(out line.img_bg2),
        Text(Theme.Heading).Sized(190, 90).Docked(Anchor.Left, 16).Bind(out line.myText),
        Text(Theme.Caption).Sized(370, 100).Bind(out line.title),
        Text(Theme.Heading).Sized(190, 90).Docked(Anchor.Right, -16).Bind(out line.otherText),
    ]).Sized(820, 104);

    public void SetData(TableTitleOnline type, TableLineInfo info, int index)
    {
        SetFormat(index);
        SetData(info.title, Write(info.info1), Write(info.info2));

        // The count of big pieces is written as a plain number, the other kinds as minutes and
        // seconds.
        string Write(int value) => type == TableTitleOnline.合成高级水果数 ? $"{value}" : ClockText.MinutesAndSeconds(value);
    }

    public void SetData(string strTitle, string str1, string str2)
    {
        title.Text = strTitle;
        SetData(str1, str2);
    }

    public void SetData(string str1, string str2) => (myText.Text, otherText.Text) = (str1, str2);

    /// <summary>Alternates the background from row to row.</summary>
    public void SetFormat(int index)
    {
        // Row 0 gets img_bg2, row 1 gets img_bg1, row 2 img_bg2 again.
        img_bg1.SetActive(int.IsOddInteger(index));
        img_bg2.SetActive(int.IsEvenInteger(index));
    }
}
