namespace Game;

/// <summary>The pause panel's switches, each bound to its preference.</summary>
public sealed partial class Tra_pause : Component
{
    private GSwitchButon switcher_Music = null!;
    private GSwitchButon switcher_Sound = null!;
    private GSwitchButon switcher_Shake = null!;

    private static GlobalDataManager Preferences => GlobalDataManager.Instance;
    private static SoundManager Sound => SoundManager.Instance;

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

    private static void SetMusic(bool on)
    {
        if (on)
        {
            Sound.PlayBGM("bgm_tile", 1);
            Sound.SetBGMVolume(0.7f);
        }
        else
        {
            Sound.StopBGM(true);
        }

        Preferences.bgMusic = on;
    }

    private static void SetSound(bool on)
    {
        if (on)
            Sound.EnableSound();
        else
            Sound.DisableSound();
        Preferences.effectMusic = on;
    }

    private static void SetShake(bool on)
    {
        if (on)
            Sound.EnableShake();
        else
            Sound.DisableShake();
        Preferences.shake = on;
    }
}
