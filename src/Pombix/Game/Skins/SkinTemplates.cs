namespace Game;

/// <summary>Makes the object template of every skin out of the picture of the same name.</summary>
internal static class SkinTemplates
{
    public const string Folder = "SkinPrefab/";
    public const string BackgroundFolder = "Assets/Resources_moved/背景皮肤模块/SkinPrefab/";
    public const string PreviewFolder = "Assets/Resources_moved/背景皮肤模块/SkinPrefab/BG_Preview/";

    /// <summary>A piece's outline spans 200 of its picture's 220 units; the rest is room for ears and trims.</summary>
    private const float Overhang = 0.05f;

    [Template(Folder + "Pombix_*")]
    private static SceneObject? Piece(string levelAndName) => SkinPicture(Path.GetFileName(levelAndName)) is { } art
        ? Group(
            Face(art.Part("body", "face")).Named(Skin_Pombix.RestingFace),
            Face(art.Part("body", "contact")).Named(Skin_Pombix.ContactFace).Inactive()
        ).Sized(200).With(new Skin_Pombix())
        : null;

    [Template(Folder + "Cloud/*")]
    private static SceneObject? Dropper(string name) => SkinPicture(name) is { } art ? Picture(art).Fill() : null;

    [Template(BackgroundFolder + "BG/BG_*.prefab")]
    private static SceneObject? Background(string name) => Scenery(name) is { } art
        ? Group(
            // Fills the gap that opens when the two parts move up.
            Box(Theme.Ink).Named("bg1").Sized(Screen.Width, MainGameBG.Shift).Docked(Anchor.Bottom),
            Stretched(art.Part("back")).Named(MainGameBG.BackPart),
            Stretched(art.Part("front")).Named(MainGameBG.FrontPart)
        ).Fill()
        : null;

    [Template(PreviewFolder + "BG_*_PV.prefab")]
    private static SceneObject? Preview(string name) => Scenery(name) is { } art ? Picture(art).Fill() : null;

    private static SceneObject Face(Sprite sprite)
    {
        // A piece in a pile is nudged by every drop, often by less than a pixel: it is drawn again once that shows.
        var picture = Group().With(new Image { Sprite = sprite, Settles = true }).Fill();
        picture.Transform.AnchorMin = new Vector2(-Overhang);
        picture.Transform.AnchorMax = new Vector2(1 + Overhang);
        return Group(picture).Sized(200).With(new AspectFitter { Enabled = false });
    }

    private static SceneObject Stretched(Sprite sprite) => Group().With(new Image { Sprite = sprite }).Fill();

    private static Sprite? SkinPicture(string name) => SpTools.GetSkinSprite(name);

    private static Sprite? Scenery(string name) => Resources.Load<Sprite>($"Art/Backgrounds/{name}");
}
