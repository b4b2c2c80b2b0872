/*
 * Builds the combo display's scene tree and binds its objects to private fields that the rest of
 * the component works with: Init pools digits from the inactive prefab_Combo, and Show lights
 * comboLight and raises the group's alpha from 0.
 */
using static Game.Emitters;

namespace Game;

public sealed partial class Combo_PX
{
    /// <summary>The display, 280 by 220 and unseen until there is a combo.</summary>
    public static SceneObject Build() => Group<Combo_PX>(c =>
    {
        // A sprite's index is its digit, since Show picks one with combo / place % 10.
        c.sprites = [.. Enumerable.Range(0, DigitCount).Select(digit => Art($"digit_{digit}"))];
        return
        [
            Effect(
                Wave("rays", Theme.Cream, width: 400, seconds: 1.2f, spin: 45),
                Spray("star", [Theme.Gold.Face, Color.White], width: 120, count: 9, size: 44)
            ).At(0, -30).Inactive().Bind(out c.comboLight).Bind(out c.p_ComboLight),
            Text(Tr("Combo"), Theme.Title.Outlined().In(Theme.Gold.Face)).Sized(280, 80).Docked(Anchor.Top)
                .Bind(out c._title),
            Row(-14, Template.Of(Digit).Inactive().Bind(out c.prefab_Combo)).At(0, -36).Bind(out c.rect_ComboParent),
        ];
    }).With(new CanvasGroup { Alpha = 0 }).Sized(280, 220);

    private static SceneObject Digit() =>
        Group<ComboShowImg>(d => [Picture().Fill().Bind(out d.image)]).Sized(110, 143);
}
