namespace cfg;

/// <summary>The row of <see cref="LB_GameSettingConfig"/>.</summary>
public sealed class GameSetting : TableRecord
{
    internal GameSetting(JsonRow row) => WinStreakShowLimit = row.Int("winStreakShowLimit");

    public int WinStreakShowLimit { get; }
}
