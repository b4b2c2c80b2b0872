namespace Game;

/// <summary>Switches the music, the effects and the vibration: each takes effect at once and is stored.</summary>
public static class SoundPreferences
{
    private static GlobalDataManager Preferences => GlobalDataManager.Instance;
    private static SoundManager Sound => SoundManager.Instance;

    public static void SetMusic(bool on)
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

    public static void SetSound(bool on)
    {
        if (on)
            Sound.EnableSound();
        else
            Sound.DisableSound();
        Preferences.effectMusic = on;
    }

    public static void SetShake(bool on)
    {
        if (on)
            Sound.EnableShake();
        else
            Sound.DisableShake();
        Preferences.shake = on;
    }
}
