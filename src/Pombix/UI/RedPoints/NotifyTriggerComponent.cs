namespace Tolvi;

/// <summary>Changes the counter of one kind of badge, for calls that a template binds.</summary>
public sealed class NotifyTriggerComponent : Component
{
    public ERedPointItem ItemType;

    public void _AddOne() => _Add(1);

    public void _SubtractOne() => _Add(-1);

    public void _Add(int count) => RedPointNotify.AddMark(ItemType, count);

    public void _Reset() => RedPointNotify.ClearMark(ItemType);
}
