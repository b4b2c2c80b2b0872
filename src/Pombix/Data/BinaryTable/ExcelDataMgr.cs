namespace Game;

/// <summary>Reads the binary table, keeps its level rows and registers its texts.</summary>
public sealed class ExcelDataMgr : Singleton<ExcelDataMgr>
{
    private const string ResourcePath = "Config";

    public Table Config { get; private set; } = new();

    /// <summary>A file with a wrong header loads nothing, and the game goes on with keys in place of texts.</summary>
    /// <exception cref="ConfigLoadException">The file is missing, or ends in the middle of a value.</exception>
    public void InitData()
    {
        Config = new Table();
        try
        {
            if (Config.TryRead(Resources.Require<TextAsset>(ResourcePath).Bytes))
                RegisterTexts();
            else
                VorelDebug.Log("combine file crack!");
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new ConfigLoadException(ResourcePath, error);
        }
    }

    private void RegisterTexts()
    {
        VorelDebug.LogWarning("多语言初始化");
        var languages = Enum.GetValues<LanguageName>();
        foreach (var row in Config.language)
        {
            foreach (var language in languages)
                LocalizationMgr.AddLanguage(language.ToString(), row.ID, row.TextIn(language));
        }

        LocalizationMgr.CheckSystemLanguage();
    }
}
