using System.Text.Json;

namespace cfg;

/// <summary>The check-in days, in the order in which they are claimed.</summary>
public sealed class LubanDailyCheckInConfig(JsonElement json)
    : MapTable<DailyCheckIn>(json, row => new DailyCheckIn(row), day => day.Id);
