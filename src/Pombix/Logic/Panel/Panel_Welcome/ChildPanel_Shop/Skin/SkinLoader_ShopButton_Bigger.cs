namespace Game;

/// <summary>A background's shop cell. A tap on its picture previews the background, owned or not.</summary>
public sealed class SkinLoader_ShopButton_Bigger : SkinLoader_ShopButton
{
    public static readonly Vector2 Size = new(340, 260);

    private Action<SkinData>? onFocus;
    private Label txt_Title = null!;
    private Button btn_OnFocus = null!;

    // The picture is as tall as the screen, and the cell shows the band around its horizon.
    public static SceneObject Build() => Build<SkinLoader_ShopButton_Bigger>(Size, cell =>
        HitArea().With(new Clip { CornerRadius = 24 }).With(new Button())
            .Fill(new Insets(16, 16, 16, ShopKit.FootHeight + 24)).Bind(out cell.btn_OnFocus).Holding(
                FittedPicture(out cell.img_Show).Sized(330, 590).At(0, 100),
                Text(Theme.Caption.Outlined()).Fill(new Insets(12, 56, 12, 6)).Bind(out cell.txt_Title)));

    public void SetListener_OnFocus(Action<SkinData>? action) => onFocus = action;

    public void OnFocus() => OnFocus(pombixSkin);

    public void OnFocus(SkinData pombixSkin) => onFocus?.Invoke(pombixSkin);

    protected override void OnInit()
    {
        btn_OnFocus.Clicked += OnFocus;
        gRadioButton.AddListener_OnRepeatedSelected(OnFocus);
    }

    protected override void OnSetData(SkinData pombixSkin, GRadioButtonLoader gRadioButtonLoader) =>
        txt_Title.Text = Tr(pombixSkin.Language);

    protected override void OnSelected(SkinData pombixSkin) => OnFocus(pombixSkin);
}
