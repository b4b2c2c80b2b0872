namespace Game;

/// <summary>A scroll view that cannot be dragged, and keeps the spacing of its children.</summary>
public sealed class ScrollViewEX : ScrollView
{
    /// <summary>The gaps between the children, across and down.</summary>
    public Vector2 Spacing { get; private set; }

    public void InitSVSize(int maxCount, Vector2 childSize, int hDis, int vDis) => Spacing = new Vector2(hDis, vDis);

    public void AddChild() { }

    public override void OnBeginDrag(PointerEvent pointer) { }

    public override void OnDrag(PointerEvent pointer) { }

    public override void OnEndDrag(PointerEvent pointer) { }
}
