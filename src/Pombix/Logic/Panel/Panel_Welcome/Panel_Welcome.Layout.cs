/*
 * Builds the home screen's object tree in code, with the scenery outside the safe area and the
 * pages, settings button and tab bar inside it. Bind puts controls into the window's fields, so
 * those fields are usable only once the tree is built. OnClickCollider tells clicks apart by
 * object name, so a name such as btn_start must be the same in both places.
 */
namespace Game;

public sealed partial class Panel_Welcome
{
    private const string TemplatePath = "UIPrefabs/Welcome/Panel_Welcome";
    private const float TopBarHeight = 180;
    /// <summary>
    /// The tab bar's height and also the shop page's bottom inset, so the page ends where the bar
    /// begins.
    /// </summary>
    private const float TabBarHeight = 156;

    /// <summary>A shortcut's margins, icon and gap beside its text, and some air so that it is not cramped.</summary>
    private const float ShortcutExtra = 2 * 24 + 52 + 12 + 16;

    [Template(TemplatePath)]
    private static SceneObject Build() => Window<Panel_Welcome>(w =>
    [
        Scenery(),
        Group(
            HomePage(w).Fill().Bind(out w.childPanel_Welcom),
            ChildPanel_Shop.Build().Fill(new Insets(Top: TopBarHeight, Bottom: TabBarHeight))
                .Bind(out w.childPanel_Shop),
            GoldShower.Build(),
            IconButton("btn_setting", Icon("gear"), Theme.Calm).Docked(Anchor.TopRight, -40, -36),
            TabBar(w).Sized(1080, TabBarHeight).Docked(Anchor.Bottom)
        ).Fill().Bind(out w.safeArea),
    ]);

    /// <summary>
    /// Play and Resume have the same place and size, so only one may be active; Resume starts
    /// inactive. The level shortcut has no caption because UpdatePassLvl writes it later.
    /// </summary>
    private static SceneObject HomePage(Panel_Welcome w) => Group<ChildPanel_Welcome>(_ =>
    [
        Group(
            // Every language shows the one wordmark, as its texts name the game; each keeps its own logo object.
            Picture("Art/Logos/logo").Bind(out w.LogoObj_EN),
            Picture("Art/Logos/logo").Bind(out w.LogoObj),
            Picture("Art/Logos/logo").Bind(out w.LogoObj_KR)
        ).At(0, 590),
        Family().At(0, 150),
        BestScore(Theme.Paper, Text(Theme.Heading).Bind(out w.txt_highest)).At(0, -182).Bind(out w.txt_challenge),
        TextButton("btn_start", Tr("Play"), Theme.Go, Icon("play").Sized(80), textSize: 84).Sized(700, 176).At(0, -342),
        TextButton("", Tr("Resume"), Theme.Go).Sized(700, 176).At(0, -342).Inactive().Bind(out w.btn_Continue),
        BattleButton().Sized(700, 148).At(0, -528).Bind(out w.btn_Online).Bind(out w.btn_Online_Switcher),
        SharedRow(1014, 116, 24, ShortcutExtra,
            Shortcut("", "trophy", Tr("Ranking")).Bind(out w.btn_rank),
            Shortcut("btn_Daily", "calendar", Tr("Check-in")).Holding(Badge(ERedPointItem.DailyCheckin)),
            Shortcut("btn_lvl", "map", "").Set<Label>(label => label.SceneObject.Bind(out w.txt_passLvl))
        ).At(0, -702),
        Row(26,
            IconButton("btn_Goldshop", Icon("video"), Theme.Gold),
            IconButton("btn_PombixAltasSetting", Icon("smile"), Theme.Calm)
        ).Docked(Anchor.TopRight, -178, -36),
        Row(Theme.Gap, EffectToggle("star").Bind(out w._合成特效), EffectToggle("up").Bind(out w._曲线特效))
            .Docked(Anchor.TopLeft, 40, -TopBarHeight).Inactive(),
    ]);

    /// <summary>The biggest piece, with the smaller ones floating around it.</summary>
    private static SceneObject Family() => Group(
        Piece(3, size: 136, -372, 128, tilt: 12),
        Piece(4, size: 150, 372, 146, tilt: -14),
        Piece(11, size: 500, 0, 10, tilt: 0),
        Piece(6, size: 224, -312, -116, tilt: 10),
        Piece(7, size: 244, 316, -108, tilt: -8),
        Piece(2, size: 116, -164, -212, tilt: -6),
        Piece(1, size: 94, 170, -222, tilt: 8));

    /// <summary>
    /// The level doubles as the animation's offset. The levels in Family all differ, so no two
    /// pieces there get the same offset, though speed and scale are shared.
    /// </summary>
    private static SceneObject Piece(int level, float size, float x, float y, float tilt) =>
        PiecePicture(level).Sized(size).At(x, y).Rotated(tilt).Set<Image>(image => image.KeepsTurn = true)
            .With(new BubbleAnimation { speed = 1.4f, scale = 9, offset = level });

    /// <summary>
    /// Both looks lie in one clickable area, so the locked button still takes clicks and
    /// OnClickOnline can answer them. Refresh picks a look by its name, so these two names must
    /// match the ones it passes.
    /// </summary>
    private static SceneObject BattleButton()
    {
        return HitArea().With(new GSwitcher()).Clickable()
            .Holding(Look("bg_CanPVP", Theme.Hot, "swords"), Look("bg_CantPVP", Theme.Faded(Theme.Hot), "lock"));

        static SceneObject Look(string name, Swatch swatch, string icon)
        {
            var caption = Text(Tr("Battle"), Theme.Body.Outlined() with { Size = 66 });
            return Slab(swatch, IconText(Icon(icon).Sized(72), caption).Fill(10)).Named(name).Fill();
        }
    }

    /// <summary>
    /// Three shortcuts of 322 and two gaps of 24 make 1014, the width that HomePage gives the row.
    /// The icon's 52 is also counted in ShortcutExtra, so change them together.
    /// </summary>
    private static SceneObject Shortcut(string name, string icon, string caption) =>
        TextButton(name, caption, Theme.Calm, Icon(icon).Sized(52), textSize: 40).Sized(322, 116);

    private static SceneObject EffectToggle(string icon)
    {
        var mark = Icon(icon, Theme.Go.Shade);
        // Starts on because both effect switches start as true; the mark is both a child and the
        // toggle's checkmark.
        return HitArea().Sized(Theme.SmallestTarget).Holding(Tile().Fill(), mark)
            .With(new Toggle { IsOn = true, Checkmark = mark });
    }

    /// <summary>
    /// Tabs of 460 placed 500 apart leave 40 between them. They react through the listeners that
    /// InitPage adds, not through OnClickCollider.
    /// </summary>
    private static SceneObject TabBar(Panel_Welcome w) => Group<GRadioButtonLoader>(tabs =>
    [
        // It runs past the bottom of the screen, so that only its top corners are round.
        Card().Fill(new Insets(Bottom: -Theme.ButtonRadius)),
        Tab("", Tr("Home"), tabs, textSize: 50).Sized(460, 112).At(-250, 0).Bind(out w.btn_Welcome),
        Tab("", Tr("Shop"), tabs, textSize: 50).Sized(460, 112).At(250, 0).Bind(out w.btn_Shop)
            .Holding(Badge(ERedPointItem.Shop_Skin_BG, ERedPointItem.Shop_Skin_Other)),
    ]);
}
