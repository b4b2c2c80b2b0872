namespace Game;

/// <summary>A label that shows the text of a key in the current language, whatever is written to it.</summary>
public sealed class LocalizationText : Label
{
    public string? prefix;
    public string? suffix;

    private string m_KeyString = "";

    public string keyString
    {
        get => m_KeyString;
        set
        {
            m_KeyString = value.Trim();
            Apply();
        }
    }

    public override string Text => prefix + LocalizationMgr.GetString(m_KeyString) + suffix;

    protected override void OnEnable() => LocalizationMgr.OnLocalLize += Apply;

    protected override void OnDisable() => LocalizationMgr.OnLocalLize -= Apply;

    private void Apply() => base.Text = Text;
}
