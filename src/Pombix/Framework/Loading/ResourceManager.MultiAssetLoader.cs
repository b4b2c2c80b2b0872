/*
 * Starts one asynchronous load for each path and merges their callbacks into one progress value
 * and one final call. The load callbacks update a record for each path and two shared fields,
 * which a routine on the resource manager polls once a frame until all are finished.
 */
namespace Game;

public sealed partial class ResourceManager
{
    /// <summary>One load of a set of paths, with their combined progress.</summary>
    private sealed class MultiAssetLoader(ResourceManager host, string[] paths)
    {
        private readonly ResourceManager m_Mono = host;
        private readonly string[] m_Paths = paths;

        private readonly Dictionary<string, AssetLoadingInfo> m_FinishedDic =
            paths.ToDictionary(path => path, path => new AssetLoadingInfo(path));

        private bool m_IsAllFinish;
        private float m_TotalProgress;

        public void Start(
            IReadOnlyDictionary<string, Action<object?>?> listeners, Action? onAllFinish, Action<float>? onProgress)
        {
            foreach (var info in m_FinishedDic.Values)
            {
                var listener = listeners[info.path];
                m_Mono.LoadAsync<object>(
                    info.path,
                    asset =>
                    {
                        // The listener runs before its path counts as finished, so the final call
                        // comes after every listener.
                        listener?.Invoke(asset);
                        info.isFinished = true;
                        m_IsAllFinish = m_FinishedDic.Values.All(each => each.isFinished);
                    },
                    progress =>
                    {
                        info.progress = progress;
                        // With four paths, one at 1 and the others at 0 give 0.25. The caller
                        // refuses an empty set, so the divisor is at least 1.
                        m_TotalProgress = m_FinishedDic.Values.Sum(each => each.progress) / m_Paths.Length;
                        onProgress?.Invoke(m_TotalProgress);
                    });
            }

            // Cached assets answer inside the loop above, so everything may be finished before
            // this routine starts.
            m_Mono.StartRoutine(AwaitAll(onAllFinish, onProgress));
        }

        private IEnumerator AwaitAll(Action? onAllFinish, Action<float>? onProgress)
        {
            while (!m_IsAllFinish)
                yield return null;

            // An empty path finishes without reporting progress, so the total can fall short;
            // listeners still get a closing 1.
            if (m_TotalProgress < 1)
            {
                m_TotalProgress = 1;
                onProgress?.Invoke(1);
            }

            onAllFinish?.Invoke();
        }

        private sealed class AssetLoadingInfo(string path)
        {
            public readonly string path = path;
            public bool isFinished;
            public float progress;
        }
    }
}
