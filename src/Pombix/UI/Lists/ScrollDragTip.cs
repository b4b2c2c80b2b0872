namespace Game;

/// <summary>Shows a hint to scroll while a scroll view is at its top and has more below.</summary>
public sealed class ScrollDragTip : Component
{
    private const float NearTop = 0.9f;

    public SceneObject obj_Tip = null!;

    /// <summary>When none is set, the one on the same object.</summary>
    public ScrollView? scrollRect;

    protected override void OnFirstFrame()
    {
        if ((scrollRect ??= Get<ScrollView>()) is not { } view)
        {
            Log.Error("没有找到ScrollRect！");
            return;
        }

        view.ValueChanged += _ => Evaluate(view);
        EvaluateOnceLaidOut(view).Forget();
    }

    private async Task EvaluateOnceLaidOut(ScrollView view)
    {
        Layout.RebuildAll();
        await Delay.NextFrame();
        if (!IsDestroyed)
            Evaluate(view);
    }

    private void Evaluate(ScrollView view) =>
        obj_Tip.SetActive(view.VerticalPosition >= NearTop && view.Content.Height > view.Viewport.Height);
}
