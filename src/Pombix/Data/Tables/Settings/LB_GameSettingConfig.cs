using System.Text.Json;

namespace cfg;

/// <summary>Battle settings.</summary>
public sealed class LB_GameSettingConfig(JsonElement json) : OneRowTable<GameSetting>(json, row => new GameSetting(row))
{
    /// <summary>The length from which a win streak gets its own window.</summary>
    public int WinStreakShowLimit => Row.WinStreakShowLimit;
}
