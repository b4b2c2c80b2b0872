namespace Game;

/// <summary>Asks for the player's name. There is no way past it without one.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_EditName : BaseWindow
{
    private Button btn_Ensure = null!;
    private TextField inputField = null!;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit() => inputField.Submitted += _ => Confirm();

    protected override void OnAfterShow(UIWindowContextData? showData) => inputField.Focus();

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        if (go.Name == nameof(btn_Ensure))
            Confirm();
    }

    private void Confirm()
    {
        var name = inputField.Text.Replace(" ", "", StringComparison.Ordinal);

        // The space bar of a Chinese or Japanese keyboard types another blank.
        if (string.IsNullOrWhiteSpace(name))
        {
            NoticeHelper.ShowNotcie(Tr("Username cannot be empty"), true, 3);
            inputField.Focus();
            return;
        }

        GlobalDataManager.Instance.UserName = name;
        Hide();
    }
}
