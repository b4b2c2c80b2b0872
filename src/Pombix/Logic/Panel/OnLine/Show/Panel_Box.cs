namespace Game;

/// <summary>One opponent's part of the mirror: background, name and board.</summary>
public sealed class Panel_Box : Component
{
    private ShowBoxView showBoxViews = null!;
    private BGSkinLoader bg_skinLoader = null!;
    private Label txt_name = null!;
    private Dictionary<SkinType, PombixSkinSave>? skinData;

    /// <summary>The box, which fills a screen.</summary>
    public static SceneObject Build() => Group<Panel_Box>(box =>
    {
        var front = Group().Fill();
        return
        [
            SkinLoader.Build().With(new BGSkinLoader { trans_FG = front.Transform }).Fill().Bind(out box.bg_skinLoader),
            front,

            // Sets the small pieces off from their scenery, and the mirror from the player's own.
            Box(Theme.Ink.WithAlpha(0.35f)).Fill(),
            Text(Theme.Huge.In(Color.White.WithAlpha(0.85f)) with { Size = 140 }).Sized(840, 190).At(0, 250)
                .Set<Label>(label => label.Wrap = false).Bind(out box.txt_name),
            ShowBoxView.Build().Docked(Anchor.Bottom, y: 230).Bind(out box.showBoxViews),
        ];
    }).Named(nameof(Panel_Box)).Fill();

    public void Init(ShowBoxModelServerData data)
    {
        skinData = data.playerMatchData?.skinData;
        txt_name.Text = data.playerMatchData?.nickName ?? "";
        SetSkin(ShowBoxView.SkinOrDefault(skinData, SkinType.BG));
        showBoxViews.Init(data);
    }

    public void SetSkin(int bgSkinID) => bg_skinLoader.Load(bgSkinID);
}
