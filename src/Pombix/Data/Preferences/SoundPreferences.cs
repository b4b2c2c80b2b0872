namespace Game;

/// <summary>Switches the music, the effects and the vibration: each takes effect at once and is stored.</summary>
public static class SoundPreferences
{
    private static GlobalDataManager Preferences => GlobalDataManager.Instance;
    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>Starts the music and the effects as they were left.</summary>
    public static void Apply()
    {
        ApplyMusic(Preferences.bgMusic);
        ApplySound(Preferences.effectMusic);
    }

    public static void SetMusic(bool on)
    {
        ApplyMusic(on);
        Preferences.bgMusic = on;
    }

    public static void SetSound(bool on)
    {
        ApplySound(on);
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

    private static void ApplyMusic(bool on)
    {
        if (on)
        {
            Sound.PlayBGM(SoundDefine.bgm_Game, 1);
            Sound.SetBGMVolume(0.7f);
        }
        else
        {
            Sound.StopBGM(true);
        }
    }

    private static void ApplySound(bool on)
    {
        if (on)
            Sound.EnableSound();
        else
            Sound.DisableSound();
    }
}
