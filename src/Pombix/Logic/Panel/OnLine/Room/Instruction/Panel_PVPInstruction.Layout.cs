/*
 * Builds the battle tutorial in code: a full-screen window whose safe area holds a book of three
 * pages. Book creates the pages in reading order through Page, and each finished page is added to
 * the container's list, whose length tells the next page its position. Race and Dangers draw the
 * first two pictures, while the third page draws its own.
 */
namespace Game;

public sealed partial class Panel_PVPInstruction
{
    private const string TemplatePath = "UIPrefabs/Panel_PVPInstruction/Panel_PVPInstruction";
    /// <summary>
    /// Must equal the number of Page calls in Book. It sets how many dots each page draws and which
    /// page gets the Battle button, so a fourth page added without raising it would leave that
    /// button on the third.
    /// </summary>
    private const int PageCount = 3;

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_PVPInstruction>(w =>
    [
        Scenery(),
        HitArea().Fill(),
        Group(Book().Fill().Bind(out w.gBookUIContainer)).Fill().Bind(out w.safeArea),
    ]);

    private static SceneObject Book() => Group<GBookUIContainer>(book =>
    [
        Page<PVPGBookUIPage_1>(book, Tr("Race to the crown"), _ => Race(),
            Tr("Make the biggest Pombix before your opponent does, and you win at once.")),
        Page<PVPGBookUIPage_2>(book, Tr("Stay in the game"), _ => Dangers(),
            Tr("You lose when your pile crosses the line or your time runs out.")),
        Page<PVPGBookUIPage_3>(book, Tr("Win more time"), page => page.BuildBonusList(),
            Tr("Make these Pombix to add seconds to your clock.")),
        HitArea().Fill().Inactive().Bind(out book.mask),
    ]);

    /// <summary>
    /// The picture is passed as a function of the page because BuildBonusList is an instance
    /// method, and its page does not exist until Group creates it. The other two pages ignore the
    /// argument.
    /// </summary>
    private static SceneObject Page<T>(
        GBookUIContainer book, string title, Func<T, SceneObject> picture, string caption)
        where T : GBookUIPage, new()
    {
        // Read before this page joins the list, so the count is its zero-based position: 0, 1,
        // then 2, where 2 == PageCount - 1 selects Battle. The same number decides which dot is
        // lit.
        var order = book.gBookUIPages.Count;
        var next = order == PageCount - 1
            ? TextButton("", Tr("Battle"), Theme.Hot, Icon("swords"))
            : TextButton("", Tr("Continue"), Theme.Go, Icon("next"));
        // The page is added to the list by the Set at the end of this chain, so the order of calls
        // in Book is the order of the pages.
        return Group<T>(page =>
        [
            HitArea().Fill(),
            Popup(title, height: 1380,
                picture(page).At(0, 150),
                Text(caption, Theme.Body).Sized(820, 260).At(0, -440),
                Row(Theme.Gap, [.. Enumerable.Range(0, PageCount).Select(dot => Dot(isLit: dot == order))]).At(0, -620)
            ).At(0, 90),
            TextButton("", Tr("Back"), Theme.Calm, Icon("back")).Sized(440, 150).At(-240, -760).Bind(out page.btn_Back),
            next.Sized(440, 150).At(240, -760).Bind(out page.btn_Next),
        ]).Fill().Set<T>(book.gBookUIPages.Add);

        static SceneObject Dot(bool isLit) => Pill(isLit ? Theme.Calm.Shade : Theme.Off.Face).Sized(28);
    }

    /// <summary>
    /// Reads from the bottom up: two level 10 pieces joined by a plus, then an arrow to one level
    /// 11 piece.
    /// </summary>
    private static SceneObject Race() => Tile().Sized(820, 860).Holding(
        Picture("Atlas/Effects/rays").Sized(560).At(0, 140).Set<Image>(rays => rays.Color = Theme.Gold.Face),
        Piece(11, size: 400, 0, 140),
        Icon("up", Theme.Calm.Face).Sized(90).At(0, -130),
        Piece(10, size: 230, -200, -280),
        Icon("plus", Theme.Calm.Face).Sized(80).At(0, -280),
        Piece(10, size: 230, 200, -280));

    /// <summary>
    /// The upper tile shows a pile breaking the limit: the level 3 piece is 110 high and centred at
    /// 188, so it spans 133 to 243 and crosses the dashed line at 170. The lower tile shows a clock
    /// that has almost run out. Moving the line or that piece can spoil the point of the picture.
    /// </summary>
    private static SceneObject Dangers() => Group(
        Tile().Sized(820, 600).At(0, 130).Holding(
            Piece(9, size: 290, -190, -140),
            Piece(8, size: 240, 75, -165),
            Piece(6, size: 160, 274, -205),
            Piece(7, size: 200, -8, 42),
            Piece(5, size: 140, 206, -28),
            Piece(4, size: 116, -214, 62),
            Piece(3, size: 110, 44, 188),
            Row(18, [.. Enumerable.Range(0, 13).Select(_ => Pill(Theme.Hot.Shade).Sized(42, 12))]).At(0, 170)),
        Tile().Sized(820, 230).At(0, -315).Holding(
            Icon("clock", Theme.Hot.Shade).Sized(110).At(-310, 0),
            Pill(Theme.Ink.WithAlpha(0.55f)).Sized(590, 84).At(70, 0).Holding(
                Pill(Theme.Hot.Face).Sized(96, 68).Docked(Anchor.Left, 8),
                Text("00:03", Theme.Body.Outlined().Right).Fill(Insets.Symmetric(30, 4)))));

    private static SceneObject Piece(int level, float size, float x, float y) =>
        PiecePicture(level).Sized(size).At(x, y);
}
