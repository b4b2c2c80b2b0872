namespace Game;

/// <summary>One member in the strip of a skin set.</summary>
public sealed class SingleSkinSet : Component
{
    public const float Side = 120;

    /// <summary>The tint of a member that is not worn.</summary>
    private readonly Color mat_ColSet = Theme.Off.Face.WithAlpha(0.4f);

    private GImage_SizeAdaptive imgshow = null!;

    public Transform rectTransform => Transform;

    public static SceneObject Build() =>
        Group<SingleSkinSet>(member => [FittedPicture(out member.imgshow).Fill()]).Sized(Side);

    public void SetData(Sprite? sprite, bool isColorSet)
    {
        imgshow.SetSprite(sprite);
        imgshow.image.Color = isColorSet ? mat_ColSet : Color.White;
    }
}
