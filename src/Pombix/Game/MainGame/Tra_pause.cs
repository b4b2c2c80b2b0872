/*
 * Copies the stored music, sound and vibration preferences into the pause panel's switches
 * whenever it is enabled, and hands each later flip to the matching setter.
 */
using static Game.SoundPreferences;

namespace Game;

/// <summary>The pause panel's switches, each bound to its preference.</summary>
public sealed partial class Tra_pause : Component
{
    /// <summary>
    /// Build's Bind calls assign all three switches; OnEnable and OnFirstFrame use them without a
    /// null check.
    /// </summary>
    private GSwitchButon switcher_Music = null!;
    private GSwitchButon switcher_Sound = null!;
    private GSwitchButon switcher_Shake = null!;

    private static GlobalDataManager Preferences => GlobalDataManager.Instance;

    /// <summary>
    /// Rereads the preferences on every enable, so a change made while the panel was hidden still
    /// shows.
    /// </summary>
    protected override void OnEnable()
    {
        switcher_Music.SetState(Preferences.bgMusic);
        switcher_Sound.SetState(Preferences.effectMusic);
        switcher_Shake.SetState(Preferences.shake);
    }

    protected override void OnFirstFrame()
    {
        switcher_Music.AddListeners(() => SetMusic(true), () => SetMusic(false), Preferences.bgMusic);
        switcher_Sound.AddListeners(() => SetSound(true), () => SetSound(false), Preferences.effectMusic);
        switcher_Shake.AddListeners(() => SetShake(true), () => SetShake(false), Preferences.shake);
    }
}
