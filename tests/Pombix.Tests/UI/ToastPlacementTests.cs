/*
 * Looks for toasts that hide a title or a button of the pop-up beneath them, in each language. The
 * first test opens the home screen, then one pop-up at a time with its toast, and compares the
 * rectangles that ToastPlace.BoundsOf gives for the bubble and for the pop-up's parts. Overlaps
 * are gathered as text and asserted empty at the end. The second test checks that the repeated
 * look for obstacles allocates nothing.
 */
using System.Numerics;
using Game.UI;
using PlayerSaveManager;
using Pombix.Engine;
using Pombix.Host;

namespace Game.Tests;

/// <summary>A toast comes and goes over the pop-up that asked for it, and leaves its title and buttons be.</summary>
[Collection(GameWorld.Collection)]
public sealed class ToastPlacementTests
{
    private static UIManager Windows => UIManager.Instance;

    public static TheoryData<LanguageName> Languages => [.. Enum.GetValues<LanguageName>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void AToastCoversNoTitleAndNoButtonOfThePopUpBeneath(LanguageName language)
    {
        using var world = new ServiceWorld();
        Resources.AddTemplates(typeof(GameHost).Assembly);
        LocalizationMgr.ChangeLanguage(language);

        // A named player who has claimed today's gift, so that the home screen opens no pop-up of its own.
        GlobalDataManager.Instance.UserName = "Ann";
        PlayerSave_ActivityManager.Instance.dailyCheckIn_IsGetToday = true;
        var skins = LubanConfigController.Instance.luban_PombixSkinConfig.DataList;
        // The window for several skins needs a set to show, so the type of the first skin that is
        // not free is taken with the skins that share it.
        var onSale = skins.First(skin => !skin.IsFree).SkinType;
        var set = skins.Where(skin => skin.SkinType == onSale).ToList();
        // These are delegates because each pop-up must open later, on top of a fresh home screen,
        // and not while the array is built.
        Action[] popUps =
        [
            () => Toast<Panel_DailyCheckIn>("The gift is not yet unlocked"),
            () => Toast<Panel_EditName>("Username cannot be empty"),
            () => Toast<Panel_GoldShop>("Video not ready"),
            () => Toast<Panel_SkinMultipleChoose>("Purchase successful", set),
            () => CopyFromTheShareSheetOver<Panel_Setting>(world),
        ];
        List<string> faults = [];
        foreach (var (index, showToast) in popUps.Index())
        {
            Windows.ShowWindow<Panel_Welcome>();
            showToast();
            world.Run(1);
            // The query is lazy, but AddRange walks it right here, while the pop-up and its toast
            // are still up. Left until after DestroyAllWindow, it would find neither.
            faults.AddRange(Covered().Select(what => $"{index}: {Topmost().GetType().Name} {what}"));
            NoticeHelper.ShowNotcie(" ", false, 0);
            Windows.DestroyAllWindow();
            world.Run();
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void AShownToastLooksAgainWithoutAllocating()
    {
        using var world = new ServiceWorld();
        Resources.AddTemplates(typeof(GameHost).Assembly);
        GlobalDataManager.Instance.UserName = "Ann";
        PlayerSave_ActivityManager.Instance.dailyCheckIn_IsGetToday = true;
        Windows.ShowWindow<Panel_Welcome>();
        Toast<Panel_Setting>("Video not ready");
        world.Run(1);

        // The look that a shown toast takes every few frames, also while a game is played.
        var toast = Windows.GetWindow<Panel_Notice>()!;
        var place = new ToastPlace();
        var button = ToastPlace.BoundsOf(
            Windows.GetWindow<Panel_Setting>()!.SceneObject.GetAllInChildren<Button>()[0].Transform);
        var (centre, size) = (button.Min + button.Size / 2, new Vector2(400, 120));
        // The bubble is centred on a button, so the look must find an obstacle. This call also
        // does the one-time work of a first run before the measuring starts.
        Assert.True(place.IsInTheWay(centre, size, toast));
        // The least of three runs is taken, so a stray allocation in one of them does not fail the
        // test, while one made in each run does.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            place.IsInTheWay(centre, size, toast);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }

    /// <summary>
    /// The pop-up has to be shown before the toast, as the toast is placed with regard to what is
    /// already open.
    /// </summary>
    private static void Toast<T>(string key, object? data = null) where T : BaseWindow
    {
        Windows.ShowWindow<T>(new UIWindowContextData(data: data));
        NoticeHelper.ShowNotcie(Kit.Tr(key), true, 3);
    }

    /// <summary>The sheet closes as it copies, so the toast must then keep clear of the pop-up under it.</summary>
    private static void CopyFromTheShareSheetOver<T>(ServiceWorld world) where T : BaseWindow
    {
        Windows.ShowWindow<T>();
        Windows.ShowWindow<Panel_ShareSheet>()!.Offer("Pombix", "https://pombix.example/l/8888WWWW", _ => { });
        world.Run(0.5);
        RankWorld.Find("btn_copyShare").Require<Button>().Clicked!();
    }

    /// <summary>
    /// The toast is itself a window and is left out, or it would be compared with its own parts. A
    /// pop-up must be showing, since an empty result is not handled.
    /// </summary>
    private static BaseWindow Topmost() => Windows.GetAllShownWindows()!
        .Where(window => window is not Panel_Notice).MaxBy(window => window.MinPanelDepth)!;

    /// <summary>What the bubble of the toast covers in the topmost pop-up.</summary>
    private static IEnumerable<string> Covered()
    {
        var toast = RankWorld.Find("rect_notice");
        Assert.True(toast.Active);
        // The bubble is widened by 24 at each side and 6 above and below, so a toast that merely
        // comes close to a button counts as covering it.
        var bubble = Grown(ToastPlace.BoundsOf(toast.Transform), 24, 6);
        var popUp = Topmost().SceneObject;
        // A button as wide as the screen or at least 960 high is passed over, because a toast
        // could hardly avoid one of that size.
        var buttons = popUp.GetAllInChildren<Button>().Select(button => (button.Name, button.Transform))
            .Where(button => ToastPlace.BoundsOf(button.Transform) is { Width: < Screen.Width, Height: < 960 });
        // A title counts with the whole Plate around it, not just its letters, so a txt_title must
        // have a Plate among its parents.
        var titles = popUp.GetAllInChildren<Label>().Where(label => label.Name == "txt_title")
            .Select(title => (Name: "the title", title.SceneObject.GetInParents<Plate>()!.Transform));
        return from item in buttons.Concat(titles)
               where Overlap(bubble, ToastPlace.BoundsOf(item.Transform))
               select item.Name;
    }

    private static Rect Grown(Rect rect, float x, float y) =>
        new(rect.Min - new Vector2(x, y), rect.Size + new Vector2(2 * x, 2 * y));

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
