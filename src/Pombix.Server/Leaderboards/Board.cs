using System.Globalization;

namespace Pombix.Server;

/// <summary>One of the seven leaderboards.</summary>
/// <param name="Id">Stored in the database.</param>
/// <param name="ValueKey">The key of an entry's value in replies.</param>
internal sealed record Board(int Id, Measure Measure, Period Period, string ValueKey)
{
    public static readonly Board DayScore = new(1, Measure.Score, Period.Day, "Day_Score");
    public static readonly Board MonthScore = new(2, Measure.Score, Period.Month, "Month_Score");
    public static readonly Board AllTimeScore = new(3, Measure.Score, Period.AllTime, "History_Score");
    public static readonly Board DaySpeed = new(4, Measure.Speed, Period.Day, "Day_Speed");
    public static readonly Board MonthSpeed = new(5, Measure.Speed, Period.Month, "Mon_Speed");
    public static readonly Board AllTimeSpeed = new(6, Measure.Speed, Period.AllTime, "His_Speed");
    public static readonly Board VictoryPoints = new(7, Measure.VictoryPoints, Period.AllTime, "Integral");

    public static readonly IReadOnlyList<Board> Scores = [DayScore, MonthScore, AllTimeScore];
    public static readonly IReadOnlyList<Board> Speeds = [DaySpeed, MonthSpeed, AllTimeSpeed];

    /// <summary>Days and months turn at 15:00 UTC, which is midnight at this offset, as they do in the game.</summary>
    private static readonly TimeSpan CalendarOffset = TimeSpan.FromHours(9);

    /// <summary>Numbers the period that a moment falls into.</summary>
    public int PeriodAt(DateTimeOffset moment)
    {
        var date = DateOnly.FromDateTime(moment.ToOffset(CalendarOffset).DateTime);
        return Period switch
        {
            Period.Day => date.DayNumber,
            Period.Month => date.Year * 12 + date.Month,
            _ => 0,
        };
    }

    /// <summary>Every board is stored lowest first, so values of which more is better are negated.</summary>
    public long CostOf(long value) => Measure == Measure.Speed ? value : -value;

    /// <summary>The value behind a stored cost, as replies give it.</summary>
    public string Format(long cost) => Measure == Measure.Speed
        ? (cost / 1000m).ToString("0.000", CultureInfo.InvariantCulture)
        : (-cost).ToString(CultureInfo.InvariantCulture);
}
