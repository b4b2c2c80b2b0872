/*
 * Plays background music on one looping source, m_BGM, which OnInit sets up together with the
 * stored on/off choice. Each new clip goes in through StartMusic; a fade is a routine that then
 * moves the volume a step per frame. StartFade keeps the latest fade in _fade and stops it before
 * starting another. A cross-fade is sequential: the old clip fades to silence, and the callback of
 * that fade starts the new one.
 */
namespace Game;

public sealed partial class SoundManager
{
    private AudioSource m_BGM = null!;
    private bool m_IsBGMOn = true;
    private Routine? _fade;

    public event Action<bool>? onBGMEnableChanged;

    /// <summary>Starts the music over with that clip; false, and no change, if there is no such clip.</summary>
    public bool PlayBGM(string soundName, float volume = 1)
    {
        if (GetAudioClip(soundName) is not { } clip)
            return false;

        StartMusic(clip, volume);
        return true;
    }

    public void StopBGM(bool clearCurrentClip)
    {
        m_BGM.Stop();
        if (clearCurrentClip)
            m_BGM.Clip = null;
    }

    public void SetBGMVolume(float volume) => m_BGM.Volume = volume;

    public void EnableBGM()
    {
        // The key records "off", so 0 means on, the reverse of the event's argument.
        Application.Store.SetInt(MusicOffKey, 0);
        m_BGM.Play();
        onBGMEnableChanged?.Invoke(true);
    }

    public void DisableBGM()
    {
        Application.Store.SetInt(MusicOffKey, 1);
        StopBGM(clearCurrentClip: false);
        onBGMEnableChanged?.Invoke(false);
    }

    public bool IsBGMPlaying() => m_BGM.IsPlaying;

    public bool IsBGMPlayingWith(string soundName) => IsBGMPlayingWith(GetAudioClip(soundName));

    public bool IsBGMPlayingWith(AudioClip? clip) => clip is not null && m_BGM.IsPlaying && m_BGM.Clip == clip;

    public bool PlayBGMFadeIn(string soundName, float fadeInTime, float volume, Action? onFinish) =>
        PlayBGMFadeIn(GetAudioClip(soundName), fadeInTime, volume, onFinish);

    public bool PlayBGMFadeIn(AudioClip? clip, float fadeInTime, float volume, Action? onFinish)
    {
        if (clip is null)
            return false;

        // Must precede StartFade, which takes the source's current volume as its starting point.
        StartMusic(clip, volume: 0);
        StartFade(volume, fadeInTime, onFinish);
        return true;
    }

    public void StopBGMFadeOut(float fadeOutTime, Action? onFinish)
    {
        // Stop comes first in the combined delegate, so a clip that onFinish starts is not cut
        // off.
        if (m_BGM.IsPlaying)
            StartFade(0, fadeOutTime, m_BGM.Stop + onFinish);
        else
            onFinish?.Invoke();
    }

    public void CrossFadeBGM(string soundName, float fadeOutTime, float fadeInTime, float volume) =>
        CrossFadeBGM(GetAudioClip(soundName), fadeOutTime, fadeInTime, volume);

    public void CrossFadeBGM(AudioClip? clip, float fadeOutTime, float fadeInTime, float volume)
    {
        // A null clip never counts as playing, so it fades the music out and starts nothing.
        if (!IsBGMPlayingWith(clip))
            StopBGMFadeOut(fadeOutTime, () => PlayBGMFadeIn(clip, fadeInTime, volume, onFinish: null));
    }

    private void StartMusic(AudioClip clip, float volume)
    {
        m_BGM.Stop();
        m_BGM.Clip = clip;
        m_BGM.Volume = volume;
        m_BGM.Loop = true;
        m_BGM.IsPositional = false;
        // With music off the clip is still set, ready for EnableBGM to play.
        if (m_IsBGMOn)
            m_BGM.Play();
    }

    /// <summary>Replaces the fade that is running, which then never reports its end.</summary>
    private void StartFade(float volume, float seconds, Action? onFinish)
    {
        _fade?.Stop();
        // The floor avoids dividing by zero: at 0 seconds, a 0.016 s frame adds 160 to progress,
        // which Fade caps at 1.
        _fade = StartRoutine(Fade(m_BGM.Volume, volume, Math.Max(seconds, 0.0001f), onFinish));
    }

    private IEnumerator Fade(float from, float to, float seconds, Action? onFinish)
    {
        for (var progress = 0f; progress < 1;)
        {
            yield return null;
            progress += Time.Delta / seconds;
            m_BGM.Volume = float.Lerp(from, to, Math.Min(progress, 1));
        }

        onFinish?.Invoke();
    }
}
