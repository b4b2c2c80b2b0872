using Game.Sound;

namespace Game;

/// <summary>Plays the music, the effects and the vibration, and keeps their run-time switches.</summary>
public sealed partial class SoundManager : UnitySingleton<SoundManager>
{
    private const string SoundOffKey = "UI_SoundOff";
    private const string MusicOffKey = "UI_BGM";
    private const int SourcesForPlay = 16;

    private readonly Dictionary<string, AudioClip> m_AudioClipsDic = [];
    private readonly List<SoundPlayInfo> m_SoundPlayList = [];
    private readonly List<SoundPlayer> _players = [];
    private SceneObject m_SoundRoot = null!;
    private SoundSource m_SoundSource = null!;
    private bool m_IsSoundOn = true;
    private bool m_IsShake = true;

    public event Action<bool>? onSoundEnableChanged;

    public event Action<bool>? onShakedEnableChanged;

    /// <summary>Whether effects are muted by the stored key, whatever the run-time switch says.</summary>
    public bool soundOff { get; private set; }

    public AudioClip? GetAudioClip(string? soundName)
    {
        if (string.IsNullOrEmpty(soundName))
            return null;
        if (m_AudioClipsDic.TryGetValue(soundName, out var clip))
            return clip;

        clip = ResourceManager.Instance.Load<AudioClip>(SoundDefine.soundsPaths[0] + soundName);
        return clip is null ? null : m_AudioClipsDic[soundName] = clip;
    }

    /// <summary>Plays an effect, at most once a frame; false if muted or there is no such clip.</summary>
    public bool PlaySound2D(string soundName, float volume = 1) =>
        !soundOff && Play(GetAudioClip(soundName), is3D: false, Vector2.Zero, volume);

    public bool PlaySound3D(string soundName, Vector2 position, float volume = 1) =>
        !soundOff && Play(GetAudioClip(soundName), is3D: true, position, volume);

    public bool PlaySound3D(AudioClip? clip, Vector2 position, float volume = 1) =>
        !soundOff && Play(clip, is3D: true, position, volume);

    public bool IsSoundPlaying(string soundName) =>
        m_SoundSource.Any(info => info.clip?.Name == soundName && info.source.IsPlaying);

    public void StopSound(AudioClip clip) => m_SoundSource.Stop(info => info.clip == clip);

    public void StopSound(string clipName) => m_SoundSource.Stop(info => info.clip?.Name == clipName);

    public void StopAllSound() => m_SoundSource.StopAll();

    /// <summary>
    /// Makes sources for as many effects as a game sounds at once (the pool grows to some 12 in long play), so that
    /// play does not make them. A game's start calls it rather than the start of the program, which seldom needs them.
    /// </summary>
    public void KeepSourcesForPlay()
    {
        m_SoundSource.KeepAhead(SourcesForPlay);
        m_SoundPlayList.EnsureCapacity(SourcesForPlay);
    }

    public SoundPlayer? CreateSoundPlayer(string name = "")
    {
        if (m_SoundSource.Take() is not { } info)
            return null;

        _players.Add(new SoundPlayer(name, m_SoundSource, info));
        return _players[^1];
    }

    public void StopAndReleaseSoundPlayer(string? name)
    {
        if (string.IsNullOrEmpty(name) || _players.Find(player => player.Name == name) is not { } named)
            return;

        named.Release();
        _players.Remove(named);
    }

    public void EnableSound() => Switch(ref m_IsSoundOn, true, onSoundEnableChanged);

    public void DisableSound() => Switch(ref m_IsSoundOn, false, onSoundEnableChanged);

    public void EnableShake() => Switch(ref m_IsShake, true, onShakedEnableChanged);

    /// <summary>Also stops the effects that are playing.</summary>
    public void DisableShake() => Switch(ref m_IsShake, false, onShakedEnableChanged);

    public void OpenSound() => StoreSoundOff(false);

    public void CloseSound() => StoreSoundOff(true);

    /// <summary>One pulse. Whether the player wants it is for the caller to check.</summary>
    public void PlayVibrate()
    {
        try
        {
            var haptics = Application.Haptics;
            if (haptics.IsSupported)
                haptics.PlayMediumImpact();
            else
                haptics.Vibrate();
        }
        catch (Exception)
        {
            // A missed pulse is not worth interrupting a merge for.
        }
    }

    protected override void OnInit()
    {
        var music = Adopt("[_BGM]");
        m_BGM = music.Get<AudioSource>() ?? music.Add<AudioSource>();
        m_SoundRoot = Adopt("[_SOUND]");
        m_SoundSource = new SoundSource(m_SoundRoot.Transform, initCount: 3, maxCount: -1);
        LoadSounds();

        soundOff = Application.Store.GetInt(SoundOffKey) == 1;
        m_IsBGMOn = Application.Store.GetInt(MusicOffKey) == 0;
    }

    protected override void Update() => m_SoundSource.Update();

    protected override void LateUpdate() => m_SoundPlayList.Clear();

    private SceneObject Adopt(string name)
    {
        var child = Scene.Find(name) ?? SceneObject.Create(name);
        child.Transform.SetParent(Transform, keepWorld: false);
        return child;
    }

    private void LoadSounds()
    {
        foreach (var clip in SoundDefine.soundsPaths.SelectMany(Resources.LoadAll<AudioClip>))
        {
            if (!m_AudioClipsDic.TryAdd(clip.Name, clip))
            {
                VorelDebug.LogWarningFormat(
                    "SoundManager.LoadSounds() : clip is Exist in m_AudioClipsDic, clip.name = {0}", clip.Name);
            }
        }
    }

    private bool Play(AudioClip? clip, bool is3D, Vector2 position, float volume)
    {
        if (clip is null)
            return false;

        foreach (var earlier in m_SoundPlayList)
        {
            if (earlier.soundName == clip.Name)
                return true;
        }

        var play = new SoundPlayInfo(clip.Name, clip, is3D, position, volume, is3D ? PlayMode.Play : PlayMode.OneShot);
        m_SoundPlayList.Add(play);
        if (m_IsSoundOn && m_SoundSource.Take() is { } info)
            play.StartOn(info.source);
        return true;
    }

    private void Switch(ref bool state, bool on, Action<bool>? changed)
    {
        if (state == on)
            return;

        if (!on)
            StopAllSound();
        state = on;
        changed?.Invoke(on);
    }

    private void StoreSoundOff(bool off)
    {
        Application.Store.SetInt(SoundOffKey, off ? 1 : 0);
        soundOff = off;
    }

    private enum PlayMode
    {
        Play,
        OneShot,
    }

    /// <summary>An effect that was asked for in this frame.</summary>
    private readonly record struct SoundPlayInfo(
        string soundName, AudioClip clip, bool is3D, Vector2 position, float volume, PlayMode playMode)
    {
        public void StartOn(AudioSource source)
        {
            source.Clip = clip;
            source.Volume = volume;
            source.IsPositional = is3D;
            if (is3D)
                source.Transform.Position = position;
            source.Play(volumeScale: playMode == PlayMode.OneShot ? volume : 1);
        }
    }
}
