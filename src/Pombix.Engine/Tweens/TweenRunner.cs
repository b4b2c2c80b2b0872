namespace Pombix.Engine;

/// <summary>Advances the playing tweens once a frame, in the order in which they started.</summary>
internal sealed class TweenRunner
{
    // A tween that leaves makes a gap, closed after the frame, so that callbacks may add and remove during any loop.
    private readonly List<Tween?> _tweens = [];

    public void Add(Tween tween)
    {
        if (tween.IsListed)
            return;
        tween.IsListed = true;
        _tweens.Add(tween);
    }

    public void Remove(Tween tween)
    {
        if (!tween.IsListed)
            return;
        tween.IsListed = false;
        _tweens[_tweens.LastIndexOf(tween)] = null;
    }

    public void KillAllOf(IDestroyable target)
    {
        foreach (var tween in _tweens)
        {
            if (tween?.Target == target)
                tween.Kill();
        }
    }

    public void Update(float deltaTime)
    {
        // Tweens that callbacks start wait for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i] is not { } tween)
                continue;
            try
            {
                tween.Advance(deltaTime);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Crash(exception);
            }

            if (!tween.IsPlaying && _tweens[i] == tween)
            {
                tween.IsListed = false;
                _tweens[i] = null;
            }
        }

        _tweens.RemoveAll(static tween => tween is null);
    }
}
