namespace PlayerSaveManager;

/// <summary>Keeps the player record: gold, skins, emojis and battle counters. Every setter saves.</summary>
public sealed partial class PlayerSave_PlayerDataManager : UnitySingleton<PlayerSave_PlayerDataManager>
{
    /// <summary>Raised by the atlas window after it has changed <see cref="skin_UIIDIndex"/>.</summary>
    public Action? onChangeSkin_UIID;

    private readonly SaveRecord<PlayerSave_PlayerData> _record =
        new("playerSave_PlayerData", record => record.Repair());

    public event Action? onGoldValueChange;

    public PlayerSave_PlayerData Data { get => _record.Value; set => _record.Value = value; }

    public int gold
    {
        get => Data.gold;
        set
        {
            Data.gold = value;
            onGoldValueChange?.Invoke();
            Save();
        }
    }

    /// <summary>How many more videos pay gold today.</summary>
    public int goldnum_TodayADGold_Remaining
    {
        get => Data.gold_TodayADGold_Remaining;
        set => _record.Change(data => data.gold_TodayADGold_Remaining = value);
    }

    /// <summary>The number of finished single games.</summary>
    public int gameRounds
    {
        get => Data.gameRounds;
        set => _record.Change(data => data.gameRounds = Math.Max(value, 0));
    }

    public bool isScoreFiltering
    {
        get => Data.isScoreFiltering;
        set => _record.Change(data => data.isScoreFiltering = value);
    }

    public bool isShowAdmobAds
    {
        get => Data.isShowAdmobAds;
        set => _record.Change(data => data.isShowAdmobAds = value);
    }

    public bool isPVP { get => Data.isPVP; set => _record.Change(data => data.isPVP = value); }
    public int matchCount { get => Data.matchCount; set => _record.Change(data => data.matchCount = value); }
    public int matchWin { get => Data.matchWin; set => _record.Change(data => data.matchWin = value); }
    public int winStreak { get => Data.winStreak; set => _record.Change(data => data.winStreak = value); }
    public float matchRate => matchCount == 0 ? 0 : (float)matchWin / matchCount;

    /// <summary>The record's own list: call <see cref="Save"/> after changing it.</summary>
    public List<PvpResultSendCached> mPvpResultSendCachedList => Data.mPvpResultSendCachedList;

    /// <summary>The chosen interface atlas. An unknown id stands for the first atlas and is not saved.</summary>
    public int skin_UIIDIndex
    {
        get => Data.skin_UIID = KnownAtlas(Data.skin_UIID);
        set
        {
            if (value < 0)
            {
                VorelDebug.LogError("设置pombixAtlasIndex错误");
                return;
            }

            Data.skin_UIID = KnownAtlas(value);
            if (Data.skin_UIID == value)
                Save();
        }
    }

    public void Save() => _record.Save();

    /// <summary>Makes the changes until the scope ends one write.</summary>
    internal SaveRecord<PlayerSave_PlayerData>.Deferral DeferSaving() => _record.Defer();

    /// <summary>Refunds a price.</summary>
    public void GetReturnUnlock(Currency price)
    {
        if (price.CurrencyType == CurrencyType.Gold)
            EarnGold(price.Need);
    }

    /// <summary>Migrates an older save and gives the player the default skins and the free emojis.</summary>
    public void Fix()
    {
        if (_groups.Count == 0)
            MigrateOldSkins();
        ChooseDefaultSkins();
        FixEmojis();
    }

    internal void EarnGold(int amount) => gold = int.CreateSaturating((long)gold + amount);

    protected override void OnInit()
    {
        PlayerSave_ScoreManager.Instance.onRefresh_Daily += () =>
            goldnum_TodayADGold_Remaining = ConfigController.Instance.gameBaseConfig.gold_TodayADGold_RemainingTime;
        IndexSkins();
        Fix();
    }

    private static int KnownAtlas(int id)
    {
        var atlases = ConfigController.Instance.pombixAltasConfig;
        return atlases.uiSkinAltasDic.ContainsKey(id) ? id : atlases.uiSkinAltas[0].id;
    }
}
