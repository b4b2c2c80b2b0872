namespace Game;

/// <summary>The developers' command line. The shipped game has no commands, so nothing that is entered runs.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_EditorConsole : BaseWindow
{
    /// <summary>The commands without an argument.</summary>
    public readonly Dictionary<string, Action> cheatDic = [];

    /// <summary>The commands that take the text after them.</summary>
    public readonly Dictionary<string, Action<string>> cheatDicT1 = [];

    private TextField inputField = null!;
    private Button btn_Enter = null!;

    public void Trigger() { }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup2;

    protected override void OnAfterShow(UIWindowContextData? showData) => inputField.Focus();
}
