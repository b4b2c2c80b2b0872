/*
 * Fills a check-in cell with the day's title and one reward, while the base class handles the
 * cell's states and claiming.
 */
namespace Game;

/// <summary>A day with one thing to give: gold, or else a skin.</summary>
public sealed class DailyCheckinLoader : DailyCheckinLoaderBasic
{
    private Label title = null!;
    private GImage_SizeAdaptive img_Item = null!;
    private Label txt_Item = null!;

    public static SceneObject Build() => Cell<DailyCheckinLoader>(cell =>
    [
        Title(out cell.title),
        FittedPicture(out cell.img_Item).Sized(200, 136),
        Text(Theme.Body).Sized(232, 60).Docked(Anchor.Bottom, y: 12).Bind(out cell.txt_Item),
    ]);

    /// <summary>
    /// Draws the same content whatever the state, as the base shows and hides the state's parts.
    /// </summary>
    protected override void RefreshSprite(DailyCheckIn dailyCheckIn, DailyCheckinLoaderState state)
    {
        title.Text = dailyCheckIn.Detial;
        // Gold wins when a reward has both. A missing currency or a Need of 0 falls through to the
        // first skin.
        if (dailyCheckIn.Reward.Currency is { Need: > 0 } gold)
        {
            img_Item.SetSprite(SpTools.GetUnlockSprite(gold));
            txt_Item.Text = $"+{gold.Need}";
        }
        else if (dailyCheckIn.Reward.IdSkins_Ref is [{ } skin, ..])
        {
            img_Item.SetSprite(SpTools.GetSkinSprite(skin.Name));
            txt_Item.Text = Tr(skin.Language);
        }
    }

    protected override void OnInit() { }
}
