using System.Text.Json;

namespace cfg;

/// <summary>The periods of the game's activities.</summary>
public sealed class LubanGameActivityConfig(JsonElement json)
    : OneRowTable<GameActivity>(json, row => new GameActivity(row))
{
    public Activity DailyCheckInBasic => Row.DailyCheckInBasic;
}
