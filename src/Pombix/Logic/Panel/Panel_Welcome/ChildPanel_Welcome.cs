namespace Game;

/// <summary>The home page. All that it shows belongs to the home screen, so it has no behaviour of its own.</summary>
public sealed class ChildPanel_Welcome : ChildPanelBase
{
    protected override void OnInit() { }

    protected override void OnRefresh() { }
}
