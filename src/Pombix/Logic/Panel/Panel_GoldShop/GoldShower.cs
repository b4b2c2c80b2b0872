namespace Game;

/// <summary>The gold counter. It follows the balance, also while hidden, and opens the gold shop when tapped.</summary>
public sealed class GoldShower : Component
{
    private Label txt_GoldNum = null!;
    private Button btn_GoldShop = null!;
    private PlayerSave_PlayerDataManager _player = null!;

    /// <summary>The counter, in its place at the top left of a screen.</summary>
    public static SceneObject Build() => Group<GoldShower>(counter =>
    [
        Card(Theme.CardRadius).Fill().Clickable().Bind(out counter.btn_GoldShop).Holding(
            Coin().Sized(76).Docked(Anchor.Left, 12),
            Text(Theme.Heading).Fill(Insets.Symmetric(92, 8)).Bind(out counter.txt_GoldNum),
            Pill(Theme.Go.Face).Sized(68).Docked(Anchor.Right, -14).Bordered(Theme.Go.Shade, 5)
                .Holding(Icon("plus").Sized(40))),
    ]).Named(nameof(GoldShower)).Sized(340, 96).At(Anchor.TopLeft, 210, -90);

    public void Show() => txt_GoldNum.Text = $"{_player.gold}";

    protected override void OnCreate()
    {
        _player = PlayerSave_PlayerDataManager.Instance;
        _player.onGoldValueChange += Show;
        Show();
        btn_GoldShop.Clicked += Panel_GoldShop.OpenFromCart;
    }

    protected override void OnDestroy() => _player.onGoldValueChange -= Show;
}
