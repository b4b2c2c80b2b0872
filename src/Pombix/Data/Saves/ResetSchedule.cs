namespace PlayerSaveManager;

/// <summary>When days and months begin: at midnight in UTC+9, which is 15:00 UTC.</summary>
internal static class ResetSchedule
{
    private static readonly TimeSpan ZoneOffset = TimeSpan.FromHours(9);

    /// <summary>A reset time that is always due.</summary>
    public static DateTime LongAgo => new(1980, 1, 1);

    public static DateTime Now => Application.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The first full <paramref name="hour"/> after <paramref name="now"/>.</summary>
    public static DateTime NextDay(DateTime now, int hour)
    {
        var today = now.Date.AddHours(hour);
        return now < today ? today : today.AddDays(1);
    }

    public static DateTime NextMonth(DateTime now)
    {
        var local = now + ZoneOffset;
        return new DateTime(local.Year, local.Month, 1).AddMonths(1) - ZoneOffset;
    }
}
