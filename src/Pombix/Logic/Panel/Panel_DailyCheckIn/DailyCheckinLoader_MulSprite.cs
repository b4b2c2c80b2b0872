/*
 * Shows a check-in day whose reward has several parts: one picture for a currency amount above
 * zero and one for each skin. Build lays out the title and an inactive template picture, OnInit
 * makes the pool from that template, and RefreshSprite refills the row, so the pool must exist
 * before the first refresh.
 */
namespace Game;

/// <summary>A day with several things to give, shown as a row of pictures.</summary>
public sealed class DailyCheckinLoader_MulSprite : DailyCheckinLoaderBasic
{
    private Label title = null!;
    private Mul_ItemLoader prefab_Mul_ItemLoader = null!;
    private Transform trans_Group = null!;
    private GObjPool_WithPopList<Mul_ItemLoader> gObjPool = null!;

    public static SceneObject Build() => Cell<DailyCheckinLoader_MulSprite>(cell =>
    [
        Title(out cell.title),
        Row(40, Template.Of(Mul_ItemLoader.Build).Inactive().Bind(out cell.prefab_Mul_ItemLoader))
            .At(0, -22).Bind(out cell.trans_Group),
    ]);

    protected override void RefreshSprite(DailyCheckIn dailyCheckIn, DailyCheckinLoaderState state)
    {
        title.Text = dailyCheckIn.Detial;
        // Takes back the pictures of the last refresh first, as AddItem only ever adds to the row.
        gObjPool.RecycleOutlist();
        if (dailyCheckIn.Reward.Currency is { Need: > 0 } gold)
            AddItem(SpTools.GetUnlockSprite(gold));
        foreach (var skin in dailyCheckIn.Reward.IdSkins_Ref.OfType<SkinData>())
            AddItem(SpTools.GetSkinSprite(skin.Name));
    }

    protected override void OnInit() => gObjPool = new(trans_Group, prefab_Mul_ItemLoader, 0);

    private void AddItem(Sprite? sprite) => gObjPool.GetObj().GetGImage_SizeAdaptive().SetSprite(sprite);
}
