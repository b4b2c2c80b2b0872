namespace Game;

/// <summary>The player's identity and single-value preferences, a few tunables and the running score.</summary>
public sealed class GlobalDataManager : UnitySingleton<GlobalDataManager>
{
    // Keeps the plain score out of memory, where it could be searched for and edited.
    private const int score_anti_key = 0x3A5C_71E9;

    /// <summary>The top piece level; two such pieces merge into nothing.</summary>
    public int maxLevel = 11;

    /// <summary>The number of checkpoints on the level map.</summary>
    public int maxCP = 300;

    /// <summary>The weight of each level in the draw of the next piece.</summary>
    public List<int> EvaluateRand = [9, 8, 7, 6, 5, 0, 0, 0, 0, 0, 0];

    /// <summary>One more than the number of games started in this process.</summary>
    public int stage = 1;

    public int curCheckPoint;
    public bool islose;
    public Dictionary<string, CPInfo> CPInfo = [];
    public int chaWait = 2;
    public int showRatingCP = 5;
    public int challengeGoal = 8;
    public float pxCD = 0.2f;

    private int _score = score_anti_key;

    /// <summary>The score of the running game. Listeners hear of a new value before it is stored.</summary>
    public int score
    {
        get => _score ^ score_anti_key;
        set
        {
            UpdataManager.UpdateScore?.Invoke(value);
            _score = value ^ score_anti_key;
        }
    }

    /// <summary>The highest unlocked checkpoint.</summary>
    public int passCP
    {
        get => Store.GetInt("PassCP", 1);
        set
        {
            Store.SetInt("PassCP", value);
            UpdataManager.UpdatePassLvl?.Invoke();
        }
    }

    public int highest_score { get => Store.GetInt("HighestScore"); set => SetScore("HighestScore", value); }
    public int last_Score { get => Store.GetInt("lastScore"); set => SetScore("lastScore", value); }

    public int isNeedRating { get => Store.GetInt("Rating"); set => Store.SetInt("Rating", value); }
    public int passLevel { get => Store.GetInt("passLevel"); set => Store.SetInt("passLevel", value); }
    public int interOpen { get => Store.GetInt("interOpen"); set => Store.SetInt("interOpen", value); }
    public int CurGridCol { get => Store.GetInt("GridCol", 3); set => Store.SetInt("GridCol", value); }
    public int CurSkinPath { get => CurGridCol; set => CurGridCol = value; }
    public int isNeedGuide { get => Store.GetInt("Guide"); set => Store.SetInt("Guide", value); }
    public int isFreeAlive { get => Store.GetInt("FreeAlive"); set => Store.SetInt("FreeAlive", value); }
    public int isStepFreeAlive { get => Store.GetInt("StepFreeAlive"); set => Store.SetInt("StepFreeAlive", value); }

    public bool bgMusic { get => GetSwitch("BgMusic", true); set => SetSwitch("BgMusic", value); }
    public bool effectMusic { get => GetSwitch("EffectMusic", true); set => SetSwitch("EffectMusic", value); }
    public bool shake { get => GetSwitch("shake", false); set => SetSwitch("shake", value); }

    /// <summary>Null until the player has entered a name.</summary>
    public string? UserName { get => Store.GetString("UserName", null); set => Store.SetString("UserName", value); }

    /// <summary>The player's permanent identity towards the server and opponents, made at the first read.</summary>
    public string UserID
    {
        get
        {
            if (Store.GetString("UserID") is "")
                Store.SetString("UserID", Guid.NewGuid().ToString());
            return Store.GetString("UserID");
        }
    }

    /// <summary>The name of the system's language, with all Chinese scripts as one.</summary>
    public string Country
    {
        get
        {
            var language = Application.Language.ToString();
            return language.Contains("Chinese", StringComparison.OrdinalIgnoreCase) ? "Chinese" : language;
        }
    }

    /// <summary>The single-player game screen, if it has been made.</summary>
    public Panel_MainGame? mainGame => UIManager.Instance.GetWindow<Panel_MainGame>();

    private static KeyValueStore Store => Application.Store;

    public LevelDataDefine? GetLevelInfo(int level) =>
        ExcelDataMgr.Instance.Config.LevelData.Find(row => row.List == level);

    public void SetCPInfo(Dictionary<string, CPInfo> info) => SavedJson.Write("CPInfo", info);

    public void GameStartEvent() => PombixEvent.GameStart(++stage);

    protected override void OnInit()
    {
        ExcelDataMgr.Instance.InitData();
        curCheckPoint = passCP;
        CPInfo = ReadCPInfo();
        FireBaseSDKManager.Instance.Init();
    }

    // Text from an older or damaged save may hold nulls, which no reader expects.
    private static Dictionary<string, CPInfo> ReadCPInfo()
    {
        var saved = SavedJson.Read<Dictionary<string, CPInfo>>("CPInfo") ?? [];
        return saved.Where(entry => entry.Value is not null)
            .ToDictionary(entry => entry.Key, entry => new CPInfo { cpInfo = entry.Value.cpInfo ?? [] });
    }

    private static bool GetSwitch(string key, bool whenMissing) => Store.GetInt(key, whenMissing ? 1 : 0) == 1;

    private static void SetSwitch(string key, bool on) => Store.SetInt(key, on ? 1 : 0);

    private static void SetScore(string key, int value)
    {
        Store.SetInt(key, value);
        GameResponse.OnUpdateScore?.Invoke(value);
    }
}
