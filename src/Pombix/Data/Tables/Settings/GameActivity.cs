/*
 * Wraps the nested DailyCheckIn_Basic object in an Activity; a row without it fails the load.
 */
namespace cfg;

/// <summary>The row of <see cref="LubanGameActivityConfig"/>.</summary>
public sealed class GameActivity : TableRecord
{
    internal GameActivity(JsonRow row) => DailyCheckInBasic = new Activity(row.Row("DailyCheckIn_Basic"));

    public Activity DailyCheckInBasic { get; }
}
