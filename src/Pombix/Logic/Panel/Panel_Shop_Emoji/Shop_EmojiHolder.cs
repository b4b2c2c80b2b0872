namespace Game;

/// <summary>A cell or a slot of the emoji shop: it shows one emoji, and reports drags that start on it.</summary>
public abstract class Shop_EmojiHolder : Component, IDragHandler
{
    protected Transform rect_Load = null!;
    protected Action<Vector2>? onBeginDrag;
    protected Action<Vector2>? onDraging;
    protected Action<Vector2>? onEndDrag;

    // A drag that has begun is always ended, even if its emoji is equipped in the meantime.
    private bool _isDragged;

    public IEmojiShow? emojiShow { get; private set; }
    public PXEmojiData data { get; private set; } = null!;

    protected virtual bool CanBeDragged => true;

    public void SetData(PXEmojiData data, IEmojiShow? emojiShow)
    {
        (this.data, this.emojiShow) = (data, emojiShow);
        emojiShow?.FitInto(rect_Load);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _isDragged = CanBeDragged;
        if (_isDragged)
            onBeginDrag?.Invoke(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_isDragged)
            onDraging?.Invoke(pointer.Position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_isDragged)
            onEndDrag?.Invoke(pointer.Position);
        _isDragged = false;
    }
}
