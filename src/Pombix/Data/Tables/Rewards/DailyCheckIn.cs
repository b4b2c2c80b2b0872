namespace cfg;

/// <summary>One day of the check-in cycle.</summary>
public sealed class DailyCheckIn : TableRecord
{
    internal DailyCheckIn(JsonRow row)
    {
        Id = row.Int("id");
        Detial = row.Text("detial");
        Reward = new Reward(row.Row("reward"));
    }

    public int Id { get; }

    /// <summary>The day's title, shown as it stands in every language.</summary>
    public string Detial { get; }

    public Reward Reward { get; }

    internal override void Resolve(Tables tables) => Reward.Resolve(tables);
}
