namespace Game;

public sealed partial class ShowBoxGroup
{
    public const string RigPath = "UIPrefabs/Panel_OnLine/ShowBox/ShowBoxCamera";

    /// <summary>A screen of the opponent's at its true scale, and a camera that sees its board and dropper.</summary>
    [Template(RigPath)]
    private static SceneObject BuildRig()
    {
        var camera = new Camera { DrawsToTexture = true, ViewSize = new Vector2(1080, 1440) * Screen.MetresPerUnit };
        return Group(
            Group().With(camera).At(0, -70 * Screen.MetresPerUnit),
            Group<ShowBoxGroup>(group =>
            {
                var box = Panel_Box.Build();
                group.m_Panel_Boxs.Add(box.Require<Panel_Box>());
                return [box];
            }).With(new Canvas { Camera = camera }).With(new CanvasScaler()));
    }
}
