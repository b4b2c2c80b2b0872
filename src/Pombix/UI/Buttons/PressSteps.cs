namespace Game;

/// <summary>The frame-by-frame shrinking and growing of a pressed button.</summary>
internal static class PressSteps
{
    private const int aniStep = 5;

    /// <summary>Replaces the button's routines with one that takes <paramref name="body"/> between two scales.</summary>
    public static void Play(Component button, Transform body, float from, float to)
    {
        button.StopAllRoutines();
        button.StartRoutine(Steps(body, from, to));
    }

    private static IEnumerator Steps(Transform body, float from, float to)
    {
        for (var step = 1; step <= aniStep; step++)
        {
            body.LocalScale = new Vector2(float.Lerp(from, to, (float)step / aniStep));
            yield return null;
        }
    }
}
