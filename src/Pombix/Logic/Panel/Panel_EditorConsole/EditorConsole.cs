namespace Game;

/// <summary>Has the developers' console built ahead of its first use.</summary>
public sealed class EditorConsole : UnitySingleton<EditorConsole>
{
    protected override void OnInit() => UIManager.Instance.PreLoadWindow<Panel_EditorConsole>();
}
