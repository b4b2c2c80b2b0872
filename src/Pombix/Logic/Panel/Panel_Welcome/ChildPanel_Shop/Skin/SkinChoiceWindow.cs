/*
 * Runs the cell list of a skin pop-up, while subclasses lay out the window and place Cells in it.
 * OnInit makes the pool and wires both close buttons; OnBeforeShow then refills the list from the
 * skins in the window's context data. The cells share the radio loader on their grid, which ties
 * their selection together. A subclass that overrides either method has to call the base.
 */
namespace Game;

/// <summary>A pop-up that offers the skins of one slot, which it is shown with, in shop cells.</summary>
public abstract class SkinChoiceWindow<TCell> : BaseWindow where TCell : SkinLoader_ShopButton, new()
{
    protected TCell prefab_SkinLoader_Shop = null!;
    protected Transform parent_SkinLoader_Shop = null!;
    protected Button btn_GrayBack = null!;
    protected Button btn_Back = null!;
    protected Transform ani_Trans = null!;

    private GRadioButtonLoader parent_SkinLoader_Shop_Loader = null!;
    private GObjPool_WithPopList<TCell> gObjPool_WithOutlist = null!;
    private IReadOnlyList<SkinData> pombixSkins = [];
    private SceneObject _emptyHint = null!;

    public void Back() => PopOut(ani_Trans);

    /// <summary>The list of cells, to be placed in the pop-up.</summary>
    protected SceneObject Cells(int columns, Vector2 size) => Scroll(
        Grid(columns, size, Theme.Gap,
            Template.Of(() => SkinLoader_ShopButton.Build<TCell>(size)).Bind(out prefab_SkinLoader_Shop)
        ).With(new GRadioButtonLoader()).Bind(out parent_SkinLoader_Shop)
    ).Holding(ShopKit.EmptyHint().Bind(out _emptyHint));

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        // The prefab and its parent are bound by Cells, so a subclass's layout has to call it.
        gObjPool_WithOutlist = new(parent_SkinLoader_Shop, prefab_SkinLoader_Shop, isRecycleSpawnObj: true, 0);
        parent_SkinLoader_Shop_Loader = parent_SkinLoader_Shop.SceneObject.Require<GRadioButtonLoader>();
        btn_GrayBack.Clicked += Back;
        btn_Back.Clicked += Back;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        UIAnimationHelper.UIScaleAnimation_Open(ani_Trans);
        // Clears the selection left from the last showing before the cells return to the pool, as
        // they may come back with other skins.
        gObjPool_WithOutlist.GetOutlist().ForEach(cell => cell.Refresh());
        gObjPool_WithOutlist.RecycleOutlist();

        // A missing context or data of another type gives an empty list, so the window opens with
        // the hint.
        pombixSkins = showData?.data as IReadOnlyList<SkinData> ?? [];
        foreach (var skin in pombixSkins.Where(skin => !skin.IsBlocked))
        {
            var cell = gObjPool_WithOutlist.GetLast();
            BeforeFill(cell);
            cell.SetData(skin, parent_SkinLoader_Shop_Loader, true);
        }

        // Counts cells, not skins: three skins that are all blocked make no cells and show the
        // hint.
        _emptyHint.SetActive(gObjPool_WithOutlist.GetOutlist().Count == 0);
    }

    /// <summary>The place to listen to a cell, since filling it may select it.</summary>
    protected virtual void BeforeFill(TCell cell) { }
}
