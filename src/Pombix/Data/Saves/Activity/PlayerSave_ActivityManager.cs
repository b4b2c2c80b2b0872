/*
 * Stores the check-in progress in one saved record and turns the skin table into badge counts for
 * two shop tabs. The check-in setters write through the record, while GetRedpoints answers from a
 * set built out of the saved list at its first call. Marking a skin as seen grows both, and
 * RefreshRedPoint then counts the badges again from nothing.
 */
namespace PlayerSaveManager;

/// <summary>Keeps the check-in progress and counts the shop's unseen skins.</summary>
public sealed class PlayerSave_ActivityManager : UnitySingleton<PlayerSave_ActivityManager>
{
    private readonly SaveRecord<PlayerSave_ActivityData> _record =
        new("playerSave_ActivityData", record => record.Repair());

    private HashSet<int>? _seenSkins;

    public PlayerSave_ActivityData Data { get => _record.Value; set => _record.Value = value; }

    public int dailyCheckInNum
    {
        get => Data.dailyCheckInNum;
        set => _record.Change(data => data.dailyCheckInNum = value);
    }

    public bool dailyCheckIn_IsGetToday
    {
        get => Data.dailyCheckIn_IsGetToday;
        set => _record.Change(data => data.dailyCheckIn_IsGetToday = value);
    }

    /// <summary>The running check-in activity; another one restarts the count.</summary>
    public int dailyCheckInID
    {
        get => Data.dailyCheckInID;
        set
        {
            if (value == Data.dailyCheckInID)
                return;

            // Set without a write of its own: the count's setter then changes the record with the
            // new id already in it.
            Data.dailyCheckInID = value;
            dailyCheckInNum = 0;
        }
    }

    public void Save() => _record.Save();

    /// <summary>The ids of the skins whose red point the player has seen.</summary>
    public HashSet<int> GetRedpoints() => _seenSkins ??= [.. Data.redPoint_PombixSkins];

    /// <summary>Marks a skin as seen, if its shop tab has a badge.</summary>
    public void SetRedpoint(SkinType_Shop type, int id)
    {
        if (GetRedpoints().Contains(id))
            return;

        if (BadgeOf(type) is { } badge)
        {
            // The list is what gets saved and the set is what lookups read, so both need the id.
            Data.redPoint_PombixSkins.Add(id);
            GetRedpoints().Add(id);
            RedPointNotify.AddMark(badge, -1);
        }

        Save();
        RefreshRedPoint();
    }

    public void RefreshRedPoint()
    {
        // Clearing first keeps repeated calls from adding up: three flagged skins on a tab, one of
        // them seen, give two marks each time.
        RedPointNotify.ClearMark(ERedPointItem.Shop_Skin_BG);
        RedPointNotify.ClearMark(ERedPointItem.Shop_Skin_Other);
        foreach (var skin in LubanConfigController.Instance.luban_PombixSkinConfig.DataList)
        {
            if (skin.IsReadPoint && !GetRedpoints().Contains(skin.SkinID) && BadgeOf(skin.SkinTypeShop) is { } badge)
                RedPointNotify.AddMark(badge, 1);
        }
    }

    protected override void OnInit()
    {
        // A new day clears the claimed flag but keeps the count, so the rewards go on from where
        // they stood.
        PlayerSaveHelper.Instance.onRefresh_Daily += () => dailyCheckIn_IsGetToday = false;
        RefreshRedPoint();
    }

    private static ERedPointItem? BadgeOf(SkinType_Shop tab) => tab switch
    {
        SkinType_Shop.BG => ERedPointItem.Shop_Skin_BG,
        SkinType_Shop.Other => ERedPointItem.Shop_Skin_Other,
        _ => null,
    };
}
