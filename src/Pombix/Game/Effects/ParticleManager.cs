/*
 * Sets up the effect containers once and joins them to the player's effect switches. OnInit makes
 * a parent for the world and one on a canvas, then hands each container its parent through
 * InitSet, which has to come before any play because it creates the pools' holders.
 */
namespace Game;

/// <summary>Owns the containers of the pooled effects and the two parents that they live under.</summary>
public sealed class ParticleManager : UnitySingleton<ParticleManager>
{
    public readonly GeneralParticleContainer GParticleContainer = new();
    public readonly GeneralParticleContainer GParticleContainer_UI = new();
    public readonly PombixParticleContainer UIPombixParticle = new();
    public readonly BezierParticleContainer UIBezierParticle = new();

    public SceneObject parent_Normal { get; private set; } = null!;
    public SceneObject parent_UI { get; private set; } = null!;

    protected override void OnInit()
    {
        var windows = UIManager.Instance;
        Transform.Position = Vector2.Zero;
        parent_Normal = SceneObject.Create("ParticleManager_parent_Normal", Transform);

        // Effects cover the screens, and pop-ups cover the effects.
        parent_UI = SceneObject.Create("ParticleManager_parent_UI", windows.Root.Transform)
            .With(new Canvas { SortingOrder = windows.GetTargetWindowBaseDepth(UIWindowType.Popup) - 1 });

        GParticleContainer.InitSet(parent_Normal.Transform, isUITransform: false);
        GParticleContainer_UI.InitSet(parent_UI.Transform, isUITransform: true);
        UIPombixParticle.InitSet(parent_UI.Transform);
        UIBezierParticle.InitSet(parent_UI.Transform);
        // FollowSwitches runs only when the event is raised, so until then both containers keep
        // isRun at its initial true.
        Panel_Welcome.onValueChange += FollowSwitches;
    }

    protected override void OnDestroy()
    {
        // Pairs with the subscription in OnInit; without it the event would go on calling a
        // destroyed manager.
        Panel_Welcome.onValueChange -= FollowSwitches;
        base.OnDestroy();
    }

    private void FollowSwitches()
    {
        UIPombixParticle.isRun = Panel_Welcome.合成特效;
        UIBezierParticle.isRun = Panel_Welcome.曲线特效;
    }
}
