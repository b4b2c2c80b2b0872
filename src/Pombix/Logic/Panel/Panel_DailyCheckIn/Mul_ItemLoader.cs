namespace Game;

/// <summary>One picture in the row of a <see cref="DailyCheckinLoader_MulSprite"/>.</summary>
public sealed class Mul_ItemLoader : Component
{
    private const string ImageName = "img_Item";

    private GImage_SizeAdaptive? _image;

    public static SceneObject Build() =>
        Group<Mul_ItemLoader>(_ =>
        [
            // The clip rounds off a background's picture; the other gifts leave their corners empty.
            Picture().Named(ImageName).With(new GImage_SizeAdaptive()).With(new Clip { CornerRadius = 16 }),
        ]).Sized(170);

    public GImage_SizeAdaptive GetGImage_SizeAdaptive() =>
        _image ??= Transform.Find(ImageName)!.SceneObject.Require<GImage_SizeAdaptive>();
}
