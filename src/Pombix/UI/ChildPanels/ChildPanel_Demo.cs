namespace Game;

/// <summary>A page with nothing on it.</summary>
public sealed class ChildPanel_Demo : ChildPanelBase
{
    protected override void OnInit() { }

    protected override void OnRefresh() { }
}
