namespace Tolvi;

/// <summary>A dot in a tree of dots: a parent is on while any of its children is.</summary>
public sealed class GRedPoint : Component
{
    public bool isRun;
    public SceneObject? redPoint;
    public GRedPoint? gRedPointParent;
    public List<GRedPoint> childGRedPoints = [];

    public void TurnOn() => Turn(true);

    public void TurnOff() => Turn(false);

    public void Refresh() => Turn(childGRedPoints.Exists(child => child.isRun));

    /// <summary>Links upwards only; the parent learns of its child through <see cref="AddChildRedPoint"/>.</summary>
    public void SetParent(GRedPoint? parent) => gRedPointParent = parent;

    public void AddChildRedPoint(GRedPoint child) => childGRedPoints.Add(child);

    private void Turn(bool on)
    {
        if (redPoint is null)
        {
            VorelDebug.LogError("没有红点obj");
            return;
        }

        redPoint.SetActive(on);
        isRun = on;
        gRedPointParent?.Refresh();
    }
}
