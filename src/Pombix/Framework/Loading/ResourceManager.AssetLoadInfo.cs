namespace Game;

public sealed partial class ResourceManager
{
    /// <summary>One asynchronous load of one path, with everybody who waits for it.</summary>
    private sealed class AssetLoadInfo(string path)
    {
        public bool m_IsAbort;
        public Action<object?>? m_OnFinish;
        public Action<float>? m_OnProgress;

        private readonly string m_Path = path;
        private object? m_Asset;
        private float m_LoadProgress;

        public IEnumerator Run<T>() where T : class
        {
            var request = Resources.LoadAsync<T>(m_Path);
            while (!request.IsDone && !m_IsAbort)
            {
                Report(request.Progress);
                yield return null;
            }

            if (m_IsAbort)
                yield break;

            // A damaged asset ends the load with nothing; otherwise its path would stay "under way" for good.
            Log.Guard(() => m_Asset = request.Asset);
            if (m_LoadProgress < 1)
                Report(1);
            m_OnFinish?.Invoke(m_Asset);
        }

        private void Report(float progress)
        {
            m_LoadProgress = progress;
            m_OnProgress?.Invoke(progress);
        }
    }
}
