namespace Game;

/// <summary>The page on winning by the biggest piece. All of it is in its template.</summary>
public sealed class PVPGBookUIPage_1 : GBookUIPage
{
    protected override void OnInit() { }

    protected override void OnShow(object? data_In) { }

    protected override void OnHide() { }

    protected override void OnRecycle() { }
}
