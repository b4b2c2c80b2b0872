namespace Game;

/// <summary>Loads the six configuration objects at start-up and hands them to every reader.</summary>
public sealed class ConfigController : UnitySingleton<ConfigController>
{
    // Nothing runs before start-up has loaded these, and it stops if one of them fails.
    public PombixSizeConfig pombixSizeConfig { get; private set; } = null!;
    public PombixAltasConfig pombixAltasConfig { get; private set; } = null!;
    public GameSettingConfig gameSettingConfig { get; private set; } = null!;
    public GameBaseConfig gameBaseConfig { get; private set; } = null!;
    public OnlineGameTimeConfig onlineGameTimeConfig { get; private set; } = null!;

    /// <summary>The only object that the game can do without.</summary>
    public RankTextConfig? rankTextConfig { get; private set; }

    /// <summary>Loads the objects one after the other.</summary>
    /// <exception cref="ConfigLoadException">Raised out of the routine by a missing or faulty object.</exception>
    public IEnumerator Load()
    {
        yield return Load<PombixSizeConfig>("Config/PombixSizeConfig", config => pombixSizeConfig = config);
        yield return Load<RankTextConfig>("Config/RankTextConfig", config => rankTextConfig = config, optional: true);
        yield return Load<PombixAltasConfig>("Config/PombixAltasConfig", config => pombixAltasConfig = config);
        yield return Load<GameSettingConfig>("Config/GameSettingConfig", config => gameSettingConfig = config);
        yield return Load<GameBaseConfig>("Config/GameBaseConfig", config => gameBaseConfig = config);
        yield return Load<OnlineGameTimeConfig>(
            "Config/Online/PombixMergeTimeConfig", config => onlineGameTimeConfig = config);
        yield return 0;
    }

    public PombixSizeConfig GetPombixSizeConfig() => pombixSizeConfig;

    public RankTextConfig? GetRankTextConfig() => rankTextConfig;

    public PombixAltasConfig GetPombixAltasConfig() => pombixAltasConfig;

    public GameSettingConfig GetGameSettingConfig() => gameSettingConfig;

    public GameBaseConfig GetGameBaseConfig() => gameBaseConfig;

    public int GetOnlineStartTime() => onlineGameTimeConfig.initialTime;

    /// <summary>The bonus seconds for making a piece of this level in a battle.</summary>
    public int GetOnlineMergeTime(int level) => onlineGameTimeConfig.pombixTimeDic.GetValueOrDefault(level)?.times ?? 0;

    /// <summary>The bonus seconds for a combo of this length in a battle.</summary>
    public int GetOnlineMergeTimeByCount(int count) =>
        onlineGameTimeConfig.PXConTimeDic.GetValueOrDefault(count)?.time ?? 0;

    public int GetOnlineBreakPointTime() => onlineGameTimeConfig.breakpointTime;

    protected override void OnInit()
    {
    }

    private static IEnumerator Load<T>(string path, Action<T> store, bool optional = false) where T : class
    {
        var request = Resources.LoadAsync<T>(path);
        yield return request;

        T? config;
        try
        {
            config = request.Asset as T;
            (config as IIndexedConfig)?.BuildIndex();
        }
        catch (Exception error)
        {
            throw new ConfigLoadException(path, error);
        }

        if (config is not null)
            store(config);
        else if (!optional)
            throw new ConfigLoadException(path);
    }
}
