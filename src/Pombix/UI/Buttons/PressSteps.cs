namespace Game;

/// <summary>The frame-by-frame shrinking and growing of a pressed button.</summary>
internal static class PressSteps
{
    private const int aniStep = 5;

    /// <summary>Replaces the button's routines with one that takes its body between two scales.</summary>
    public static void Play(Component button, Transform body, float from, float to)
    {
        button.StopAllRoutines();
        button.StartRoutine(Steps(body, from, to));
    }

    private static IEnumerator Steps(Transform body, float from, float to)
    {
        var inc_AniScaleValue = (to - from) / aniStep;
        for (var stepsLeft = aniStep - 1; stepsLeft >= 0; stepsLeft--)
        {
            body.LocalScale = new Vector2(to - stepsLeft * inc_AniScaleValue);
            yield return null;
        }
    }
}
