namespace Game;

/// <summary>The page on losing by the line or the clock. All of it is in its template.</summary>
public sealed class PVPGBookUIPage_2 : GBookUIPage
{
    protected override void OnInit() { }

    protected override void OnShow(object? data_In) { }

    protected override void OnHide() { }

    protected override void OnRecycle() { }
}
