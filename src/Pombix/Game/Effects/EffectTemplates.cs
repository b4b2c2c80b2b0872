/*
 * Builds the particle effects for merges, combos and the score flight, and gives the paths that
 * name them. The containers load a path through SimpleParticle.Load and pool the result, so a
 * builder makes a prototype, not one burst per play. Merge and Combo read their level or step from
 * the end of the path and return null when it is out of range.
 */
using System.Globalization;
using static Game.Emitters;

namespace Game;

/// <summary>The templates of the merge bursts, the combo bursts and the score flight.</summary>
internal static class EffectTemplates
{
    public const string ScorePath = "Art/eff/ScoreParticle";
    public const int ComboSteps = 3;

    private const string MergePrefix = "Art/eff/Particle_";
    private const string ComboPrefix = "Art/eff/EFF_merge";
    private const int FirstLevelWithConfetti = 6;
    private const int FirstLevelWithRays = 9;

    /// <summary>Levels below 10 carry a leading zero, as "Art/eff/Particle_03" does.</summary>
    public static string MergePath(int level) => level is >= 0 and < 10
        ? "Art/eff/Particle_0" + level.Digits()
        : MergePrefix + level.ToString(CultureInfo.InvariantCulture);

    public static string ComboPath(int combo) => ComboPrefix + combo.Digits();

    [Template(MergePrefix + "*")]
    private static SceneObject? Merge(string number)
    {
        // The leading zero from MergePath does no harm, as "03" parses to 3. Levels count from 1,
        // hence the index level - 1 below.
        if (Parse(number, Theme.Levels.Count) is not { } level)
            return null;

        var color = Theme.Levels[level - 1];
        var light = Color.Lerp(color, Color.White, 0.55f);
        float width = ConfigController.Instance.pombixSizeConfig.pombixSizeDic[level].size;
        List<ParticleEmitter> emitters =
        [
            Wave("glow", Color.Lerp(light, Color.White, 0.5f), 60 + width * 1.5f, seconds: 0.3f),
            Wave("ring", color, 70 + width * 1.45f, seconds: 0.38f),
            Wave("ring", Color.White, 40 + width * 1.15f, seconds: 0.28f),
            Spray("dot", [color, color, light], width, count: 10 + level, size: 24 + level * 2.4f),
            Spray("spark", [Color.White, Theme.Cream], width, count: 4 + level / 2, size: 40 + level * 4),
        ];
        // Level 6 is the first to get these, with 5 stars and 8 bits of confetti; level 9 gets 8
        // and 14.
        if (level >= FirstLevelWithConfetti)
        {
            emitters.Add(Spray("star", [color, Theme.Gold.Face], width, count: level - 1, size: 30 + level * 3));
            emitters.Add(Spray("confetti", [.. Theme.Levels], width * 1.2f, count: level * 2 - 4, size: 40));
        }

        // Put at the front, so that Effect makes the rays the first child, ahead of the glow.
        if (level >= FirstLevelWithRays)
            emitters.Insert(0, Wave("rays", Theme.Cream, width * 2, seconds: 0.6f, spin: 70));
        return Effect([.. emitters]);
    }

    [Template(ComboPrefix + "*")]
    private static SceneObject? Combo(string number)
    {
        if (Parse(number, ComboSteps) is not { } step)
            return null;

        // Step 2, for example, has a ring in the second colour, 300 wide, and 11 stars in the
        // first two.
        Color[] colors = [Theme.Gold.Face, Theme.Hot.Face, Theme.Go.Face];
        return Effect(
            Wave("rays", Theme.Cream, 200 + step * 110, seconds: 0.5f, spin: 90),
            Wave("ring", colors[step - 1], 140 + step * 80, seconds: 0.4f),
            Spray("star", colors[..step], 60 + step * 60, count: 3 + step * 4, size: 40 + step * 8));
    }

    /// <summary>
    /// Trails emit by distance, so a smaller spacing is denser: 8 gives 0.125 dots per unit
    /// travelled, against about 0.033 glows at 30.
    /// </summary>
    [Template(ScorePath)]
    private static SceneObject Score() => Effect(
        Trail("glow", [Theme.Gold.Face], spacing: 30, size: 130, seconds: 0.16f, drift: 0),
        Trail("dot", [Theme.Cream], spacing: 8, size: 34, seconds: 0.22f, drift: 0),
        Trail("spark", [Color.White, Theme.Gold.Face], spacing: 45, size: 48, seconds: 0.55f, drift: 130));

    /// <summary>
    /// NumberStyles.None takes digits only, so a sign, a blank or an empty text gives null, as do 0
    /// and numbers above the highest.
    /// </summary>
    private static int? Parse(string text, int highest) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number >= 1 && number <= highest
            ? number
            : null;
}
