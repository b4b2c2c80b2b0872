namespace Game;

/// <summary>Lets invitations wait their turn behind the prompts of the start.</summary>
public static class DailyCheckInHelper
{
    /// <summary>Set once the daily check-in has closed, or has turned out not to be due.</summary>
    public static bool isFinish;
}
