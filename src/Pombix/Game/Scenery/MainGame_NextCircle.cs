namespace Game;

/// <summary>The level ring: the eleven piece levels in order, each in the player's chosen skin.</summary>
public sealed class MainGame_NextCircle : Component
{
    private const int Levels = 11;

    private Transform group = null!;
    private List<SkinLoader_UI> point_PombixSkins = [];

    public bool isInit { get; private set; }

    /// <summary>A strip of paper, 116 high, on which the icons grow from left to right.</summary>
    public static SceneObject Build(float width = 1000)
    {
        // The icons and their gaps come to about 930 units of a strip of 1000.
        var unit = width / 1000;
        var icons = Enumerable.Range(0, Levels)
            .Select(index => SkinLoader_UI.Build().Sized((52 + 3.4f * index) * unit));
        return Group<MainGame_NextCircle>(ring =>
        [
            Pill(Theme.Shadow).Fill(new Insets(Top: 8, Bottom: -8)),
            Pill(Theme.Paper).Fill(),
            Row(17 * unit, [.. icons]).Bind(out ring.group),
        ]).Named("NextCircle").Sized(width, 116);
    }

    public void Init()
    {
        point_PombixSkins = group.SceneObject.GetAllInChildren<SkinLoader_UI>();
        Refresh();
        isInit = point_PombixSkins.Count == Levels;
    }

    /// <summary>Shows the skins that are chosen now.</summary>
    public void Refresh()
    {
        if (point_PombixSkins.Count != Levels)
        {
            VorelDebug.LogError("MainGame_NextCircle数量不等于11！");
            return;
        }

        var slots = LubanConfigController.Instance.lubanPombix_Skin_Level_RelationshipConfig;
        foreach (var (index, icon) in point_PombixSkins.Index())
            icon.SetData(slots.GetByLevel(index + 1)!.SkinType);
    }

    protected override void OnEnable()
    {
        if (isInit)
            Refresh();
        else
            Init();
    }
}
