/*
 * Sums the RedPointNotify counters of the subscribed kinds and shows the result. It listens to
 * that class's static event from creation to destruction, and recounts when enabled, so it need
 * not have heard earlier changes.
 */
namespace Tolvi;

/// <summary>A badge that shows the sum of some counters: nothing for none, "!" for one, otherwise the number.</summary>
public sealed class RedpointNode : Component
{
    public List<ERedPointItem> Subscribe = [];

    /// <summary>The badge itself.</summary>
    public SceneObject? RedpointGroup;

    public Label? CountText;
    public Label? CountTextPro;

    public int TotalCount() => Subscribe.Sum(RedPointNotify.GetCount);

    public bool HasSubscribe(ERedPointItem item) => Subscribe.Contains(item);

    public void Refresh() => RefreshUI();

    public void RefreshUI()
    {
        var count = TotalCount();
        // A count of 0 also gives "!", but the group is then switched off below.
        var label = count < 2 ? "!" : count.Digits();
        CountText?.Text = label;
        CountTextPro?.Text = label;
        RedpointGroup?.SetActive(count > 0);
    }

    public void OnRedPointChange(ERedPointItem item)
    {
        if (HasSubscribe(item))
            RefreshUI();
    }

    protected override void OnCreate() => RedPointNotify.OnRedPointChange += OnRedPointChange;

    protected override void OnEnable() => RefreshUI();

    /// <summary>
    /// The event is static and would otherwise keep holding and calling a destroyed node.
    /// </summary>
    protected override void OnDestroy() => RedPointNotify.OnRedPointChange -= OnRedPointChange;
}
