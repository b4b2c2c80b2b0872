/*
 * Checks the labels, tap targets and coverage of the windows on show and keeps each fault with the
 * screen where it first appeared. The constructor prepares what depends on the language; Inspect
 * is then called once for each screen while it is up. Sizes are compared after scaling, as the
 * player sees them, and not as laid out.
 */
using System.Numerics;
using Game.UI;
using Pombix.Engine;

namespace Game.Tests;

/// <summary>Finds what a player could not read or hit in the windows that are shown.</summary>
internal sealed class ScreenInspector
{
    /// <summary>
    /// Allows for rounding, so that a size just at the limit passes.
    /// </summary>
    private const float Tolerance = 0.5f;

    private readonly HashSet<string> _untranslated;
    private readonly bool _readsIdeographs;
    /// <summary>
    /// Keyed by fault, with the screen as value, so a fault repeated on many screens is listed
    /// once.
    /// </summary>
    private readonly Dictionary<string, string> _firstScreenOf = [];

    public ScreenInspector(LanguageName language)
    {
        var rows = ExcelDataMgr.Instance.Config.language;
        // Keeps the keys that are nobody's text in this language. Where the key "Music" is also
        // the text "Music", showing it is correct, so it drops out.
        _untranslated = [.. rows.Select(row => row.ID).Except(rows.Select(row => row.TextIn(language)))];
        _readsIdeographs = language is LanguageName.c_chs or LanguageName.c_cht or LanguageName.c_japanese;
    }

    public static BaseWindow[] ShownWindows => UIManager.Instance.GetAllShownWindows() ?? [];

    public List<string> Faults => [.. _firstScreenOf.Select(fault => $"{fault.Value}: {fault.Key}")];

    public void Inspect(string screen)
    {
        foreach (var window in ShownWindows)
        {
            foreach (var label in window.SceneObject.GetAllInChildren<Label>().Where(label => label.Text != ""))
                Note(FaultOf(label), $"{label.Name} \"{label.Text}\"");
            foreach (var target in window.SceneObject.GetAllInChildren<Component>().Where(IsTarget))
                Note(IsLargeEnough(target.Transform) ? null : "is too small to tap", target.Name);
            // Overlays are excused, as they are meant to leave the game beneath them usable.
            Note(IsOverlay(window) || CoversWhatIsBehind(window) ? null : "lets taps through", window.GetType().Name);
        }

        void Note(string? fault, string subject)
        {
            if (fault is not null)
                _firstScreenOf.TryAdd($"{subject} {fault}", screen);
        }
    }

    /// <summary>
    /// Covers the engine's controls and also components that handle clicks by themselves.
    /// </summary>
    private static bool IsTarget(Component component) => component is Control or IClickHandler;

    private static bool IsLargeEnough(Transform target) =>
        Math.Min(target.Width, target.Height) * ScaleOf(target) >= Theme.SmallestTarget - Tolerance;

    /// <summary>
    /// TransformNormal leaves out the position, so the length is the vertical scale alone. At a
    /// scale of 0.5 a target 80 wide counts as 40.
    /// </summary>
    private static float ScaleOf(Transform item) =>
        Vector2.TransformNormal(Vector2.UnitY, item.LocalToWorld).Length() / Screen.MetresPerUnit;

    private static bool IsOverlay(BaseWindow window) => window is Panel_Notice or Panel_FPS or Panel_EditorConsole;

    /// <summary>
    /// Tries the single point (1, 1). A window at the same depth or above may take the hit, so a
    /// window passes when a higher one covers it.
    /// </summary>
    private static bool CoversWhatIsBehind(BaseWindow window) =>
        Pointer.Pick(Vector2.One)?.GetInParents<BaseWindow>() is { } hit && hit.MinPanelDepth >= window.MinPanelDepth;

    // A name is the player's to choose, and a medal's number is part of its picture.
    private static bool MayBeTiny(Label label) =>
        label.Name == nameof(RankText.text_PlayerName)
        || (label.Name == nameof(RankText.text_Medal) && label.SceneObject.GetInParents<Rank_DragModel>() is not null);

    /// <summary>
    /// The first matching arm wins, so a label gets one fault at a time. The key test comes before
    /// the ideograph test, so a key shown as it stands is named as such. Ideographs are faults only
    /// in languages that do not write with them.
    /// </summary>
    private string? FaultOf(Label label) => label switch
    {
        { HasMissingGlyphs: true } => "lacks a glyph",
        { Overflows: true } => "overflows",
        { SplitsWord: true } => "is broken inside a word",
        _ when _untranslated.Contains(label.Text) => "is a key",
        _ when !_readsIdeographs && label.Text.AsSpan().ContainsAnyInRange('\u4e00', '\u9fff') => "is not translated",
        _ when label.FittedFontSize * ScaleOf(label.Transform) < Theme.SmallestText - Tolerance && !MayBeTiny(label) =>
            "is too small to read",
        _ => null,
    };
}
