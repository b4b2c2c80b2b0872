/*
 * Reads the activity's index and the two ends of its period, which stay plain text: no date is
 * parsed or checked here.
 */
namespace cfg;

/// <summary>The period in which an activity runs.</summary>
public sealed class Activity : TableRecord
{
    internal Activity(JsonRow row)
    {
        ActivityIndex = row.Int("activityIndex");
        TimeStart = row.Text("time_Start");
        TimeEnd = row.Text("time_End");
    }

    public int ActivityIndex { get; }
    public string TimeStart { get; }
    public string TimeEnd { get; }
}
