/*
 * Shows one week of the check-in table and points both claim buttons at the cell of the next day.
 * OnInit collects the cells, hands each of them Refresh as a callback, fetches the table and only
 * then draws. The claim itself is made by the cell's GetReward, with true for the video button.
 * Hiding the window sets DailyCheckInHelper.isFinish.
 */
namespace Game;

/// <summary>The daily check-in: the week that holds the next reward, and two ways to claim it.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_DailyCheckIn : BaseWindow
{
    private const int Week = 7;

    private Transform safeArea = null!;
    private Button btn_Back = null!;
    private Button btn_BaskMask = null!;
    private Button btn_Get = null!;
    private Button btn_GetDouble = null!;
    private SceneObject dailyCheckinLoaderGroup = null!;
    private List<DailyCheckinLoaderBasic> dailyCheckinLoaders = [];
    private LubanDailyCheckInConfig lubanDailyCheckInConfig = null!;

    /// <summary>Whether there is a reward to claim today.</summary>
    public static bool IsDue =>
        !Progress.dailyCheckIn_IsGetToday
        && Progress.dailyCheckInNum < LubanConfigController.Instance.lubanDailyCheckInConfig.DataList.Count;

    private static PlayerSave_ActivityManager Progress => PlayerSave_ActivityManager.Instance;

    /// <summary>Redraws the week and points the claim buttons at the next day.</summary>
    public void Refresh()
    {
        if (dailyCheckinLoaders.Count != Week)
            VorelDebug.LogError("签到容器不是7个！");
        dailyCheckinLoaders.ForEach(cell => cell.SetActive(false));
        // Drops the handlers of the last draw. Once the whole table is claimed no index equals
        // next, so both buttons stay without one.
        btn_Get.Clicked = btn_GetDouble.Clicked = null;

        var days = lubanDailyCheckInConfig.DataList;
        var next = Progress.dailyCheckInNum;
        // Integer division gives the first day of the week: with next at 9, 9 / 7 * 7 is 7, so
        // indexes 7 to 13 are shown.
        var first = next / Week * Week;
        // When a table of 28 days is finished, next and first are both 28, past the last index.
        // Stepping back one week keeps days 21 to 27 on show.
        if (first >= days.Count)
            first -= Week;

        // Zip ends with the shorter side, so in a week cut short by the end of the table the spare
        // cells stay hidden.
        foreach (var (cell, (index, day)) in dailyCheckinLoaders.Zip(days.Index().Skip(first).Take(Week)))
        {
            if (index == next)
            {
                btn_Get.Clicked = () => cell.GetReward(false);
                btn_GetDouble.Clicked = () => cell.GetReward(true);
            }

            cell.SetData(day, index);
            cell.SetActive(true);
        }

        TintButtons();
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        btn_Back.Clicked += Dismiss;
        btn_BaskMask.Clicked += Dismiss;
        dailyCheckinLoaders = dailyCheckinLoaderGroup.GetAllInChildren<DailyCheckinLoaderBasic>();
        dailyCheckinLoaders.ForEach(cell => cell.InitSet(Refresh));
        lubanDailyCheckInConfig = LubanConfigController.Instance.lubanDailyCheckInConfig;
        Refresh();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        TintButtons();
        UIAnimationHelper.UIScaleAnimation_Open(safeArea);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData) => DailyCheckInHelper.isFinish = true;

    // Only their look: they still take a click, to say that the gift is locked.
    private void TintButtons()
    {
        btn_Get.SceneObject.Require<Plate>().IsFaded = !IsDue;
        btn_GetDouble.SceneObject.Require<Plate>().IsFaded = !IsDue;
    }

    private void Dismiss() => PopOut(safeArea);
}
