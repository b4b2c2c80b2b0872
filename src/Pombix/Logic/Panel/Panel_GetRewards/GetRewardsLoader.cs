/*
 * Builds and fills one reward entry, a highlighted picture above its amount. Panel_GetRewards uses
 * Build for the template of its pool and calls SetData on each entry it takes out.
 */
namespace Game;

/// <summary>One entry of the rewards pop-up: a picture and an amount.</summary>
public sealed class GetRewardsLoader : Component
{
    private GImage_SizeAdaptive img_Cover = null!;
    private Label txt_Num = null!;

    public static SceneObject Build() => Group<GetRewardsLoader>(entry =>
    [
        Highlight(),
        FittedPicture(out entry.img_Cover).Sized(200).At(0, 40),
        IconText(Icon("close", Theme.Gold.Shade).Sized(34), Text(Theme.Title).Bind(out entry.txt_Num))
            .Sized(220, 80).Docked(Anchor.Bottom, y: 20),
    ]).Named(nameof(GetRewardsLoader)).Sized(260, 330);

    public void SetData(Sprite? s, int num)
    {
        img_Cover.SetSprite(s);
        txt_Num.Text = num.Digits();
    }
}
