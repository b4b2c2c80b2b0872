namespace PanelLoading;

/// <summary>Swings the loading overlay's icon to and fro.</summary>
public sealed class Loading_RotateAnimation : Component
{
    public float speed = 2;

    /// <summary>The degrees to either side.</summary>
    public float rotateScale = 20;

    protected override void OnEnable() => Transform.LocalRotation = 0;

    protected override void Update() =>
        Transform.LocalRotation = rotateScale * (float)Math.Sin(speed * Time.RealElapsed);
}
