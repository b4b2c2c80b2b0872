namespace Game;

/// <summary>An emoji of the catalogue: for sale, owned or equipped. Only an owned, idle one can be picked up.</summary>
public sealed class Shop_Emoji_Choose : Shop_EmojiHolder, IObjInit, IClickHandler
{
    public static readonly Vector2 Size = new(196, 268);

    /// <summary>How long after a click a second one still belongs to it, as in a double click.</summary>
    private const double DoubleClickSeconds = 0.5;

    private Action? onClick;
    private Action? onBuy;
    private SceneObject mask = null!;
    private Button btn_Buy = null!;
    private Label txt_Price = null!;
    private SceneObject _tick = null!;
    private SceneObject _usePlate = null!;
    private double _boughtAt = double.NegativeInfinity;

    public bool isHave { get; private set; }
    public bool isEquiped { get; private set; }

    protected override bool CanBeDragged => isHave && !isEquiped;

    public static SceneObject Build() => Group<Shop_Emoji_Choose>(cell =>
    [
        Tile().TakingPointer().Fill(),
        Group().Sized(156).At(Anchor.Top, y: -86).Bind(out cell.rect_Load),
        Box(Theme.Lilac.WithAlpha(0.35f), Theme.TileRadius).Fill().Bind(out cell.mask),
        Icon("check", Theme.Go.Shade).Sized(56).At(Anchor.Bottom, y: 56).Bind(out cell._tick),
        ShopKit.UsePlate().AtFoot(margin: 10).Bind(out cell._usePlate),
        ShopKit.PriceButton(out cell.txt_Price).AtFoot(margin: 10).Bind(out cell.btn_Buy),
    ]).Sized(Size.X, Size.Y);

    void IObjInit.Init() => btn_Buy.Clicked += () =>
    {
        _boughtAt = Time.RealElapsed;
        Buy();
    };

    public void SetData(
        PXEmojiData data, IEmojiShow? emojiShow, bool isHave, bool isEquiped, string price,
        Action onClick, Action onBuy, Action<Vector2> onBeginDrag, Action<Vector2> onDraging, Action<Vector2> onEndDrag)
    {
        SceneObject.Name = $"emoji_{data.Name}";
        SetData(data, emojiShow);
        SetData(isHave, isEquiped);
        txt_Price.Text = price;
        (this.onClick, this.onBuy) = (onClick, onBuy);
        (this.onBeginDrag, this.onDraging, this.onEndDrag) = (onBeginDrag, onDraging, onEndDrag);
    }

    public void SetData(bool isHave, bool isEquiped)
    {
        (this.isHave, this.isEquiped) = (isHave, isEquiped);
        mask.SetActive(!CanBeDragged);
        btn_Buy.SceneObject.SetActive(!isHave);
        _tick.SetActive(isEquiped);
        _usePlate.SetActive(CanBeDragged);
    }

    public void Buy() => onBuy?.Invoke();

    public void OnPointerClick(PointerEvent pointer)
    {
        // A drag that comes back to its cell is a change of mind. The click that buys ends its gesture: the second
        // click of a double click on the price, which lands on the cell once the price has gone, picks up nothing.
        var isAfterBuying = Time.RealElapsed - _boughtAt < DoubleClickSeconds;
        if (CanBeDragged && !pointer.IsDragging && !isAfterBuying)
            onClick?.Invoke();
    }
}
