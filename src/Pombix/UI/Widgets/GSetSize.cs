namespace Game;

/// <summary>Takes the size of another rectangle, at the start or in every frame.</summary>
public sealed class GSetSize : Component
{
    public Transform aim = null!;
    public bool isUpdate;

    /// <summary>Whether only the size along <see cref="axis"/> is taken.</summary>
    public bool isNotAnyDirection = true;

    public Axis axis;
    public bool isFollowScale;

    public void Refresh()
    {
        if (isNotAnyDirection)
        {
            Layout.Rebuild(aim);
            Transform.Size = Transform.Size.WithElement((int)axis, aim.Size[(int)axis]);
        }
        else
        {
            Transform.Size = aim.Size;
        }

        if (isFollowScale)
            Transform.LocalScale = aim.LocalScale;
    }

    protected override void OnFirstFrame() => Refresh();

    protected override void LateUpdate()
    {
        if (isUpdate)
            Refresh();
    }
}
