/*
 * Builds the tree of a shop cell around a picture that the caller supplies. The radio button is
 * made before the tree, so that its selected and unselected objects can be bound while the tree is
 * built, and is then attached to the cell. The public Build passes a plain picture; a derived cell
 * can pass its own to the protected one.
 */
namespace Game;

public partial class SkinLoader_ShopButton
{
    /// <summary>A cell with the skin's picture above its price or state.</summary>
    public static SceneObject Build<TCell>(Vector2 size) where TCell : SkinLoader_ShopButton, new() =>
        Build<TCell>(size, cell =>
            FittedPicture(out cell.img_Show).Fill(new Insets(24, 24, 24, ShopKit.FootHeight + 32)));

    /// <summary>
    /// The picture callback has to bind img_Show, which the cell's Init reads. The use plate lies
    /// inside obj_UnLock, so it stays hidden on a locked cell even when unselected.
    /// </summary>
    protected static SceneObject Build<TCell>(Vector2 size, Func<TCell, SceneObject> picture)
        where TCell : SkinLoader_ShopButton, new()
    {
        var radio = new GRadioButton();
        return Group<TCell>(cell =>
        [
            Tile().TakingPointer().Fill(),
            Highlight().Holding(ShopKit.InUseMark().AtFoot()).Inactive().Bind(out radio.clickTrans),
            picture(cell),
            Group(ShopKit.UsePlate().AtFoot().Bind(out radio.disTrans)).Fill().Bind(out cell.obj_UnLock),
            Group(
                ShopKit.Padlock(),
                ShopKit.PriceButton(out cell.txt_Need).AtFoot().Bind(out cell.btn_Unlock)
            ).Fill().Bind(out cell.obj_Lock),
            Pill(Theme.Hot.Shade).Sized(36).Bordered(Color.White, 5).Docked(Anchor.TopRight, -10, -10)
                .Bind(out cell.redPoint),
        ]).Sized(size.X, size.Y).With(radio).Set<TCell>(cell => cell.gRadioButton = radio);
    }
}
