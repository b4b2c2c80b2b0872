/*
 * Builds a one-second animation clip for an emoji, chosen by name. Of starts the clip with the
 * closing fade and passes it to one method per emoji, which chains on tracks for the named parts.
 * A key holds a time, a value and sometimes an easing; as a clip lasts one second, times read as
 * fractions of it. Squash and Wave make the keys for bulk-keeping stretches and even swings. When
 * changing a track, keep its pose at 0.5 at rest, since that moment serves as the icon.
 */
namespace Game;

/// <summary>
/// How each emoji moves. Every clip lasts a second and fades out at its end. Its middle is the emoji's icon, so each
/// one passes through an upright, complete pose there.
/// </summary>
internal static class EmojiClips
{
    public const string Figure = "figure";
    public const string Body = "body";
    public const string Eyes = "eyes";
    public const string Mouth = "mouth";
    public const string Prop = "prop";

    /// <summary>
    /// Names must match exactly, case included. Any other name gives null, which the caller has to
    /// handle.
    /// </summary>
    public static AnimationClip? Of(string name)
    {
        // The fade takes the last 0.07 seconds, so a clip may end in a tilted or stretched pose.
        var clip = new AnimationClip(name, seconds: 1).Fade(Figure, (0.93f, 1), (1, 0));
        return name switch
        {
            "Happy" => Hop(clip),
            "Laugh" => Guffaw(clip),
            "Love" => Throb(clip),
            "Wink" => Nudge(clip),
            "Wow" => Startle(clip),
            "Cry" => Sob(clip),
            "Angry" => Fume(clip),
            "Sleepy" => NodOff(clip),
            "Sweat" => Fidget(clip),
            "Cool" => DropShades(clip),
            "Party" => Dance(clip),
            "King" => Crown(clip),
            _ => null,
        };
    }

    /// <summary>
    /// Two jumps, the second lower, with a squash around each take-off and landing. A height of
    /// 0.84 gives a width of 1 / 0.84, about 1.19, so a height of zero must not be used. The blink
    /// starts at 0.54 to keep the eyes open in the middle.
    /// </summary>
    private static AnimationClip Hop(AnimationClip clip) => clip
        .MoveY(Figure, (0.08f, 0), (0.24f, 44, Ease.OutQuad), (0.4f, 0, Ease.InQuad),
            (0.58f, 0), (0.72f, 34, Ease.OutQuad), (0.86f, 0, Ease.InQuad))
        .Squash((0, 1), (0.08f, 0.84f), (0.2f, 1.1f), (0.42f, 0.86f), (0.5f, 1), (0.58f, 0.86f), (0.7f, 1.08f),
            (0.88f, 0.9f), (1, 1))
        .ScaleY(Eyes, (0.54f, 1), (0.59f, 0.15f), (0.64f, 1))
        .Scale(Prop, Wave(around: 1, by: 0.1f, times: 3));

    /// <summary>
    /// Body, mouth and eyes share seven waves, so they shake in step; giving one of them another
    /// count would break that.
    /// </summary>
    private static AnimationClip Guffaw(AnimationClip clip) => clip
        .Rotate(Figure, (0, 0), (0.25f, 14), (0.5f, 0), (0.75f, -14), (1, 0))
        .Squash(Wave(around: 1, by: 0.06f, times: 7))
        .ScaleY(Mouth, Wave(around: 1, by: 0.2f, times: 7))
        .MoveY(Eyes, Wave(around: 0, by: 3, times: 7))
        .ScaleX(Prop, Wave(around: 1, by: 0.12f, times: 4));

    /// <summary>
    /// One wave tilts the figure by 8 at 0.25 and by -8 at 0.75. The double heartbeat of the eyes
    /// repeats with each key 0.5 later, and the prop's linear climb from -34 to 34 crosses its
    /// resting place at 0.5.
    /// </summary>
    private static AnimationClip Throb(AnimationClip clip) => clip
        .Rotate(Figure, Wave(around: 0, by: 8, times: 1))
        .Scale(Eyes, (0.1f, 1), (0.17f, 1.35f), (0.24f, 1), (0.31f, 1.25f), (0.42f, 1),
            (0.6f, 1), (0.67f, 1.35f), (0.74f, 1), (0.81f, 1.25f), (0.92f, 1))
        .MoveY(Prop, (0, -34), (1, 34, Ease.Linear))
        .Fade(Prop, (0, 0), (0.25f, 1));

    /// <summary>
    /// The prop fades in from 0.26, where its growth also starts, and has its full size by 0.44, in
    /// time for the middle.
    /// </summary>
    private static AnimationClip Nudge(AnimationClip clip) => clip
        .Rotate(Figure, (0, 0), (0.2f, 12), (0.36f, -12), (0.5f, 0), (0.7f, -16, Ease.OutBack), (1, -8))
        .ScaleY(Eyes, (0.2f, 1), (0.28f, 0.2f), (0.38f, 1), (0.58f, 1), (0.64f, 0.2f), (0.72f, 1))
        .Rotate(Mouth, Wave(around: 0, by: 10, times: 4))
        .Scale(Prop, (0.26f, 0.6f), (0.44f, 1, Ease.OutBack), (0.62f, 1), (0.78f, 1.2f, Ease.OutBack))
        .Fade(Prop, (0.26f, 0), (0.34f, 1));

    /// <summary>
    /// A crouch to 0.78 comes before the stretch to 1.24. The prop is shown from 0.24, the time of
    /// its first scale key, so it appears small and pops up.
    /// </summary>
    private static AnimationClip Startle(AnimationClip clip) => clip
        .Squash((0, 1), (0.2f, 0.78f), (0.3f, 1.24f, Ease.OutQuad), (0.5f, 1), (0.6f, 1), (0.7f, 1.16f), (0.9f, 1))
        .Scale(Eyes, (0.2f, 0.75f), (0.32f, 1.3f, Ease.OutBack), (0.5f, 1), (0.6f, 1), (0.72f, 1.3f, Ease.OutBack))
        .Scale(Mouth, (0.2f, 0.4f), (0.34f, 1.4f, Ease.OutBack), (0.5f, 1), (0.6f, 1), (0.74f, 1.5f, Ease.OutBack))
        .Scale(Prop, (0.24f, 0.7f), (0.38f, 1, Ease.OutBack))
        .Show(Prop, from: 0.24f);

    /// <summary>
    /// Two sobs, the second starting 0.5 after the first. The mouth is smallest when the body is
    /// tallest, at 0.2 and 0.7, and opens as the body sinks.
    /// </summary>
    private static AnimationClip Sob(AnimationClip clip) => clip
        .Squash((0, 1), (0.08f, 1.06f), (0.12f, 1.02f), (0.2f, 1.12f), (0.32f, 0.86f), (0.5f, 1),
            (0.58f, 1.06f), (0.62f, 1.02f), (0.7f, 1.12f), (0.82f, 0.84f), (1, 0.92f))
        .MoveX(Mouth, Wave(around: 0, by: 2.5f, times: 10))
        .ScaleY(Mouth, (0.2f, 0.7f), (0.32f, 1.35f), (0.5f, 1), (0.7f, 0.7f), (0.82f, 1.4f))
        .ScaleY(Prop, (0, 0.3f), (0.3f, 1.08f), (0.5f, 1), (0.7f, 0.85f), (0.84f, 1.12f));

    /// <summary>
    /// Uses Scale on the figure instead of Squash, so it really swells. Figure, eyes and mouth all
    /// peak at 0.72 and must be moved together.
    /// </summary>
    private static AnimationClip Fume(AnimationClip clip) => clip
        .MoveX(Figure, Wave(around: 0, by: 5, times: 12))
        .Scale(Figure, (0, 0.85f), (0.5f, 1), (0.62f, 0.94f), (0.72f, 1.22f, Ease.OutBack))
        .MoveY(Eyes, (0.1f, 8), (0.4f, 0), (0.62f, 0), (0.72f, -5))
        .ScaleX(Mouth, (0.62f, 1), (0.72f, 1.35f, Ease.OutBack))
        .Scale(Prop, Wave(around: 1, by: 0.1f, times: 4))
        .Fade(Prop, (0.1f, 0), (0.35f, 1));

    /// <summary>
    /// The head sinks, jerks upright by 0.46 and stays so until 0.54, which keeps the middle
    /// straight, then sinks further.
    /// </summary>
    private static AnimationClip NodOff(AnimationClip clip) => clip
        .Rotate(Figure, (0, 0), (0.36f, 16, Ease.InQuad), (0.46f, 0, Ease.OutBack), (0.54f, 0), (1, 24))
        .Squash(Wave(around: 1, by: 0.05f, times: 2))
        .Scale(Mouth, Wave(around: 1, by: 0.3f, times: 2))
        .MoveY(Prop, (0, -12), (1, 12, Ease.Linear))
        .Fade(Prop, (0, 0), (0.4f, 1));

    /// <summary>
    /// Neighbouring keys of equal value hold a glance, as from 0.12 to 0.24; the eyes are centred
    /// from 0.48 to 0.58.
    /// </summary>
    private static AnimationClip Fidget(AnimationClip clip) => clip
        .Rotate(Figure, Wave(around: 0, by: 2, times: 11))
        .MoveX(Eyes, (0.06f, 0), (0.12f, -13), (0.24f, -13), (0.3f, 13), (0.42f, 13), (0.48f, 0),
            (0.58f, 0), (0.64f, -13), (0.74f, -13), (0.8f, 13))
        .ScaleX(Mouth, Wave(around: 1, by: 0.18f, times: 6))
        .MoveY(Prop, (0, 12), (0.5f, 0), (1, -40, Ease.InQuad));

    /// <summary>
    /// The prop begins to appear at 0.32, just as the eyes finish their fall, and dims at 0.68
    /// while they are raised.
    /// </summary>
    private static AnimationClip DropShades(AnimationClip clip) => clip
        .MoveY(Eyes, (0, 36), (0.32f, 0, Ease.OutBack), (0.6f, 0), (0.68f, 9), (0.76f, 0), (0.84f, 9), (0.92f, 0))
        .Rotate(Figure, (0.5f, 0), (0.66f, 11, Ease.OutBack))
        .Rotate(Mouth, (0.2f, -16), (0.44f, 0))
        .Fade(Prop, (0.32f, 0), (0.42f, 1), (0.6f, 1), (0.68f, 0.2f), (0.76f, 1))
        .Scale(Prop, (0.32f, 0.8f), (0.48f, 1, Ease.OutBack));

    /// <summary>
    /// Six squashes against three sways give two bounces to each sway. A negative swing starts a
    /// part the opposite way, so the prop turns against the figure.
    /// </summary>
    private static AnimationClip Dance(AnimationClip clip) => clip
        .Rotate(Figure, Wave(around: 0, by: 15, times: 3))
        .MoveX(Figure, Wave(around: 0, by: -12, times: 3))
        .Squash(Wave(around: 1, by: 0.08f, times: 6))
        .Scale(Mouth, Wave(around: 1, by: 0.2f, times: 3))
        .Rotate(Prop, Wave(around: 0, by: -12, times: 3));

    /// <summary>
    /// The prop lands at 0.3, bounces by 10 and rests from 0.46. The squash to 0.84 at 0.34 answers
    /// the landing, so the two need to shift together.
    /// </summary>
    private static AnimationClip Crown(AnimationClip clip) => clip
        .MoveY(Prop, (0, 80), (0.3f, 0, Ease.InQuad), (0.38f, 10, Ease.OutQuad), (0.46f, 0, Ease.InQuad))
        .Fade(Prop, (0, 0), (0.12f, 1))
        .MoveY(Eyes, (0, 0), (0.1f, 10), (0.26f, 10), (0.34f, 0), (0.56f, 0), (0.72f, 6))
        .Squash((0.28f, 1), (0.34f, 0.84f), (0.48f, 1), (0.56f, 1), (0.72f, 1.14f, Ease.OutBack))
        .Rotate(Mouth, (0.56f, 0), (0.64f, 12), (0.72f, -12), (0.8f, 12), (0.88f, 0));

    /// <summary>Scales the figure's height by the keys and its width against them, so that it keeps its bulk.</summary>
    private static AnimationClip Squash(this AnimationClip clip, params CurveKey[] heights) => clip
        .ScaleY(Figure, heights)
        .ScaleX(Figure, [.. heights.Select(key => key with { Value = 1 / key.Value })]);

    /// <summary>Swings a value to either side; it is at rest at the start, the middle and the end.</summary>
    private static CurveKey[] Wave(float around, float by, int times) =>
    [
        (0, around),
        .. Enumerable.Range(0, 2 * times)
            .Select(swing => (CurveKey)((swing + 0.5f) / (2 * times), around + (swing % 2 == 0 ? by : -by))),
        (1, around),
    ];
}
