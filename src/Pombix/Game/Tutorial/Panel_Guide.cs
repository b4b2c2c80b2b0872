namespace Game;

/// <summary>The tutorial: two scripted merges, after which it closes itself.</summary>
[UIResPath(Path)]
public sealed partial class Panel_Guide : BaseWindow
{
    private const string Path = "UIPrefabs/Guide/Panel_Guide";

    private Transform tra_guidePX1 = null!;
    private Transform tra_guidePX2 = null!;
    private Transform tra_px1 = null!;
    private Transform tra_px2 = null!;
    private Transform tra_part = null!;
    private SkinLoader _dropper = null!;

    /// <summary>Goes on after a merge: to the second step, or to the end.</summary>
    public void ShowNext() => StartRoutine(tra_guidePX2.SceneObject.Active ? Finish() : Release(tra_px2));

    /// <summary>Plays a level's merge effect at a local position, and clears away those that have stopped.</summary>
    public void AddParticleByPosAndLevel(float x, float y, int level)
    {
        foreach (var effect in tra_part.Children)
        {
            if (effect.SceneObject.Get<ParticleEmitter>() is { IsPlaying: false })
                effect.SceneObject.Destroy();
        }

        Resources.Load<SceneObject>(EffectTemplates.MergePath(level))?.Clone(tra_part).At(x, y);
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit() => _dropper.SetData(SkinType.Cloud);

    // Not at set-up, since a routine needs an active window.
    protected override void OnStart() => StartRoutine(Release(tra_px1));

    private IEnumerator Release(Transform piece)
    {
        yield return Wait.Seconds(1);
        if (piece == tra_px2)
        {
            tra_guidePX1.SceneObject.SetActive(false);
            tra_guidePX2.SceneObject.SetActive(true);
            yield return Wait.Seconds(0.5f);
        }

        piece.SceneObject.Require<Body>().GravityScale = 1;
    }

    private IEnumerator Finish()
    {
        yield return Wait.Seconds(1.5f);
        UIManager.Instance.DestroyWindow(this);
    }
}
