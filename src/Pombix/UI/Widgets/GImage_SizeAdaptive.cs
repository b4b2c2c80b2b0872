namespace Game;

/// <summary>Sizes the image on its object to the largest of its sprite's shape that fits into the parent.</summary>
public sealed class GImage_SizeAdaptive : Component
{
    /// <summary>The share of the fitted size that is used, which leaves a margin.</summary>
    public float scale = 0.95f;

    /// <summary>Whether a sprite that fits as it is keeps its own size.</summary>
    public bool isSizeExceeds_SetNativeSize;

    private Transform? parent;

    public Image image => field ??= Get<Image>() ?? throw new InvalidOperationException("添加Image组件！");

    private Transform rectTransform => Transform;

    public void SetSprite(Sprite? s)
    {
        image.Sprite = s;
        Refresh();
    }

    /// <summary>Fits the sprite again, as after the parent changed size.</summary>
    public void Refresh()
    {
        if (image.Sprite is not { Size: var native })
            return;

        SetNativeSize();
        if ((parent ??= rectTransform.Parent) is not { Size: var room })
            return;

        if (!isSizeExceeds_SetNativeSize || Vector2.GreaterThanAny(native, room))
            Utils.MinTiled(rectTransform, native, room * scale);
    }

    public void SetNativeSize() => image.SetNativeSize();
}
