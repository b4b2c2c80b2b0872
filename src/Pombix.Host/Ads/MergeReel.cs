/*
 * Draws a looping-free film of merging pieces as a function of time. Build makes the tree and
 * binds its parts to the fields, which Show then needs. Show turns the seconds into a level and a
 * phase within it, and poses the piece, twin, sparks and ladder from these alone. Nothing is
 * carried from one call to the next, so any moment can be shown in any order.
 */
using System.Numerics;
using Game.UI;
using Pombix.Engine;
using static Game.UI.Kit;
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Host;

/// <summary>The ad's film: a piece meets its twin again and again until it is the biggest of all.</summary>
internal sealed class MergeReel : Component
{
    private const float SecondsPerMerge = 0.48f;
    private const float LargestSize = 560;
    private const float SmallestScale = 0.3f;
    private const int Sparks = 12;

    private static readonly int Top = Theme.Levels.Count - 1;

    private readonly Image[] _ladder = new Image[Top + 1];
    private readonly Image[] _sparks = new Image[Sparks];
    private Transform _glow = null!;
    private Image _piece = null!;
    private Image _twin = null!;

    public static SceneObject Build() => Group<MergeReel>(reel =>
    [
        HitArea().Fill(),
        Pill(Color.White.WithAlpha(0.12f)).Sized(LargestSize * 1.4f).Bind(out reel._glow),
        .. Enumerable.Range(0, Sparks).Select(i => Icon("star").Bind(out reel._sparks[i]).Named("Spark")),
        Picture().Sized(LargestSize).Bind(out reel._twin),
        Picture().Sized(LargestSize).Bind(out reel._piece),
        Pill(Theme.Paper).Sized(Theme.PopupWidth, 108).At(0, -510).Holding(
        [
            .. Enumerable.Range(0, Top + 1).Select(level =>
                Picture(Face(level)).Sized(72).At((level - Top / 2f) * 79, 0)
                    .Bind(out reel._ladder[level]).Named("Step")),
        ]),
    ]).Sized(Screen.Width, 900);

    /// <summary>Shows the picture of a moment. The last piece stays and sways for as long as it is asked to.</summary>
    public void Show(float seconds)
    {
        // With Top above 2, 1.2 s gives 1.2 / 0.48 = 2.5: level 2, phase 0.5. At Top the level
        // stops rising, so the phase grows past 1.
        var level = Math.Min(Top, (int)(seconds / SecondsPerMerge));
        var phase = seconds / SecondsPerMerge - level;
        var scale = float.Lerp(SmallestScale, 1, (float)level / Top);
        // Zero at the merge, it swings to about a tenth and dies away within the level; width
        // gains what height loses.
        var wobble = 0.16f * MathF.Sin(phase * 11) * MathF.Exp(-4 * phase);

        _piece.Sprite = _twin.Sprite = Face(level);
        _piece.Transform.LocalScale = scale * new Vector2(1 + wobble, 1 - wobble);
        // Runs on the whole time, not the phase, so the sway does not jump at a merge.
        _piece.Transform.LocalRotation = 5 * MathF.Sin(seconds * 3);
        _glow.LocalScale = new Vector2(scale * (1 + 0.03f * MathF.Sin(seconds * 4)));
        ShowTwin(level, phase, scale);
        // Sparks need a phase below 1, so at Top it wraps, giving a new burst every three phases,
        // or 1.44 s.
        ShowSparks(level, level == Top ? phase / 3 % 1 : phase, scale);
        for (var step = 0; step <= Top; step++)
            _ladder[step].Color = Color.White.WithAlpha(step <= level ? 1 : 0.25f);
    }

    private static Sprite Face(int level) => Resources.Require<Sprite>($"Atlas/Skin_Pombix_All/Classic_{level + 1:00}");

    // It rolls in from either side in turn, and is gone at the moment of the merge.
    private void ShowTwin(int level, float phase, float scale)
    {
        // Runs from 1 or -1 down to 0. Halfway through level 2 it is 0.5, which puts the twin at
        // (410, 130), turned by -60.
        var away = (1 - phase) * (level % 2 == 0 ? 1 : -1);
        _twin.SceneObject.SetActive(level < Top);
        _twin.Transform.AnchoredPosition = new Vector2(away * 820, 130 * MathF.Sin(phase * MathF.PI));
        _twin.Transform.LocalRotation = -120 * away;
        _twin.Transform.LocalScale = new Vector2(scale);
    }

    private void ShowSparks(int level, float phase, float scale)
    {
        for (var i = 0; i < Sparks; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Sparks + level);
            // At full scale it starts at 280 - 30 = 250, just inside the piece's edge, and ends at
            // 420 for even sparks and 350 for odd ones.
            var reach = scale * LargestSize / 2 + MathF.Sqrt(phase) * (i % 2 == 0 ? 170 : 100) - 30;
            _sparks[i].Transform.AnchoredPosition = new Vector2(cos, sin) * reach;
            _sparks[i].Transform.LocalRotation = phase * 140;
            // Level 0 follows no merge, so its sparks stay invisible.
            _sparks[i].Color = Theme.Levels[level].WithAlpha(level == 0 ? 0 : 1 - phase * phase);
        }
    }
}
