namespace Game;

public partial class Pombix
{
    public const string TemplatePath = "UIPrefabs/Common/Pombix";

    private const string DebugTextPath = "TextID";

    /// <summary>A piece of any class. Wrap it in <see cref="Template.Of"/> to hand it to a dropper.</summary>
    public static SceneObject Build<T>() where T : Pombix, new() =>
        Group<T>(piece =>
        {
            piece.layerMask_Collider = LayerMask.Of(Board.LooseLayer);
            piece.layerMask_PX = LayerMask.Of(Board.LandedLayer);

            // The collider swells with the picture: this jostles the neighbours without wrecking the pile.
            piece.pombix_Expand = 1.2f;
            return [SkinLoader.Build().Bind(out piece.skinLoader).Fill()];
        })
        .Named("Pombix").At(Anchor.Bottom).With(new Body()).With(new CircleCollider());

    [Template(TemplatePath)]
    private static SceneObject BuildPiece() => Build<Pombix>();

    [Template(DebugTextPath)]
    private static SceneObject BuildDebugText() => new SceneObject(DebugTextPath).With(new Label()).Fill();
}
