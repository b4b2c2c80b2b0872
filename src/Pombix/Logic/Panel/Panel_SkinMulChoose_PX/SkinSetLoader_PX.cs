/*
 * Draws one picture for each member of a skin set, in cells taken from a pool. Init makes the pool
 * and so has to run before SetData, which looks up the set, returns the old cells and fills new
 * ones. Fading is decided during that call, so a later choice shows here after another SetData.
 */
namespace Game;

/// <summary>Shows the members of a skin set; those that the player does not wear are faded.</summary>
public sealed class SkinSetLoader_PX : Component
{
    public const int NoSet = -1;

    private Transform parent_SkinLoader_Shop = null!;
    private SingleSkinSet prefab_SingleSkinSet = null!;
    private GObjPool_WithPopList<SingleSkinSet> pool_SingleSkinSet = null!;

    public LB_SkinSetConfig lb_SkinSetConfig => LubanConfigController.Instance.lb_SkinSetConfig;
    public Luban_PombixSkinConfig lb_PombixSkinConfig => LubanConfigController.Instance.luban_PombixSkinConfig;

    public static SceneObject Build() => Group<SkinSetLoader_PX>(strip =>
    [
        Grid(columns: 6, new Vector2(SingleSkinSet.Side), spacing: 8,
            Template.Of(SingleSkinSet.Build).Bind(out strip.prefab_SingleSkinSet)
        ).Bind(out strip.parent_SkinLoader_Shop),
    ]);

    public void Init() =>
        pool_SingleSkinSet = new(parent_SkinLoader_Shop, prefab_SingleSkinSet, isRecycleSpawnObj: true, 0);

    /// <summary><see cref="NoSet"/> empties the strip; an unknown id leaves it as it is.</summary>
    public void SetData(int skinSetID)
    {
        var members = skinSetID == NoSet ? [] : lb_SkinSetConfig.GetOrDefault(skinSetID)?.Skins_Ref;
        if (members is null)
        {
            VorelDebug.LogError($"There is no skin set {skinSetID}.");
            return;
        }

        // Recycling waits until the lookup has succeeded, which is what keeps the old strip on an
        // unknown id.
        pool_SingleSkinSet.RecycleOutlist();
        // OfType also drops null entries, so they take no cell.
        foreach (var skin in members.OfType<SkinData>())
        {
            pool_SingleSkinSet.GetLast()
                .SetData(SpTools.GetSkinSprite(skin.Name), !PlayerSave_PlayerDataManager.Instance.IsChoose(skin));
        }
    }
}
