namespace Game.Sound;

/// <summary>The audio sources that effects play on. The pool grows to the most that sounded at once.</summary>
public sealed class SoundSource
{
    private readonly List<AudioSourceInfo> m_AudioSourceIdleList = [];
    private readonly List<AudioSourceInfo> m_AudioSourceUsingList = [];
    private readonly Transform m_Root;
    private readonly int m_MaxCount;

    /// <param name="maxCount">0 or less for no limit.</param>
    public SoundSource(Transform root, int initCount, int maxCount)
    {
        m_Root = root;
        m_MaxCount = maxCount;
        for (var i = 0; i < initCount; i++)
            AddSource();
    }

    /// <summary>Makes idle sources until the pool has this many, so that effects sounding together in play find them.
    /// </summary>
    public void KeepAhead(int count)
    {
        while (m_AudioSourceIdleList.Count + m_AudioSourceUsingList.Count < count
            && (m_MaxCount <= 0 || m_AudioSourceIdleList.Count + m_AudioSourceUsingList.Count < m_MaxCount))
            AddSource();
        m_AudioSourceIdleList.EnsureCapacity(count);
        m_AudioSourceUsingList.EnsureCapacity(count);
    }

    /// <summary>An active source; null when the limit is reached.</summary>
    public AudioSourceInfo? Take()
    {
        if (m_AudioSourceIdleList.Count == 0)
            AddSource();
        if (m_AudioSourceIdleList is not [var info, ..])
            return null;

        m_AudioSourceIdleList.RemoveAt(0);
        m_AudioSourceUsingList.Add(info);
        info.go.SetActive(true);
        return info;
    }

    /// <summary>Whether a source in use meets the condition.</summary>
    public bool Any(Predicate<AudioSourceInfo> match) => m_AudioSourceUsingList.Exists(match);

    /// <summary>Frees the sources that have fallen silent.</summary>
    public void Update()
    {
        // As Stop with a condition does, without the delegate that a lambda makes at its first use.
        for (var i = m_AudioSourceUsingList.Count - 1; i >= 0; i--)
        {
            if (!m_AudioSourceUsingList[i].source.IsPlaying)
                Stop(m_AudioSourceUsingList[i]);
        }
    }

    public void Stop(Predicate<AudioSourceInfo> match)
    {
        for (var i = m_AudioSourceUsingList.Count - 1; i >= 0; i--)
        {
            if (match(m_AudioSourceUsingList[i]))
                Stop(m_AudioSourceUsingList[i]);
        }
    }

    public void StopAll()
    {
        foreach (var info in m_AudioSourceUsingList.ToArray())
            Stop(info);
    }

    /// <summary>Silences a source and frees it, unless a player holds it.</summary>
    public void Stop(AudioSourceInfo info)
    {
        info.source.Stop();
        if (info.IsHeld)
            return;

        // By reference, without the comparer that the list's own search makes at its first use.
        var index = 0;
        while (index < m_AudioSourceUsingList.Count && !ReferenceEquals(m_AudioSourceUsingList[index], info))
            index++;
        if (index < m_AudioSourceUsingList.Count)
            m_AudioSourceUsingList.RemoveAt(index);
        MakeIdle(info);
    }

    private void AddSource()
    {
        var count = m_AudioSourceIdleList.Count + m_AudioSourceUsingList.Count;
        if (m_MaxCount <= 0 || count < m_MaxCount)
            MakeIdle(new AudioSourceInfo(SceneObject.Create($"sound_{count}", m_Root).Add<AudioSource>()));
    }

    private void MakeIdle(AudioSourceInfo info)
    {
        info.clip = null;
        info.source.Loop = false;
        info.go.SetActive(false);
        info.go.Transform.LocalPosition = Vector2.Zero;
        m_AudioSourceIdleList.Add(info);
    }

    /// <summary>One source of the pool.</summary>
    public sealed class AudioSourceInfo(AudioSource source)
    {
        public readonly AudioSource source = source;

        public SceneObject go => source.SceneObject;

        /// <summary>Null while the source is idle.</summary>
        public AudioClip? clip
        {
            get => source.Clip;
            set => source.Clip = value;
        }

        /// <summary>Whether a <see cref="SoundPlayer"/> keeps the source, even while it is silent.</summary>
        public bool IsHeld { get; set; }
    }
}
