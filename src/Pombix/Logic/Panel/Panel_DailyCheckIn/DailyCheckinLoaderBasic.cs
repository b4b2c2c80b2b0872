/*
 * Runs one cell of the daily check-in. InitSet must come first, as it wires the click and the
 * states; SetData then gives the cell its day and picks its look from the saved progress. A click
 * goes through GetReward to _GetReward, directly or after a video, which advances the progress,
 * pays and tells the owner through onCheckIn. Subclasses supply the reward's picture and text.
 */
namespace Game;

/// <summary>A day of the check-in: its look in each state and the claiming of its reward.</summary>
public abstract class DailyCheckinLoaderBasic : Component
{
    /// <summary>How many times a reward is paid after a video.</summary>
    public const int VideoMultiple = 5;

    private readonly LiteFSM<DailyCheckinLoaderState> liteFSM = new();
    private SceneObject bg_Checked = null!;
    private SceneObject img_Checked = null!;
    private SceneObject bg_Checking = null!;
    private SceneObject bg_WaitCheck = null!;
    private Button dailyCheckinLoader = null!;
    private Action? onCheckIn;
    private DailyCheckIn reward = null!;
    /// <summary>
    /// Counts from zero, so it can be compared directly with the number of days claimed.
    /// </summary>
    private int index;

    private static PlayerSave_ActivityManager Progress => PlayerSave_ActivityManager.Instance;

    /// <summary>
    /// With 2 days claimed and none today, index 2 is claimable, 0 and 1 are checked and 3 waits.
    /// Claiming makes the count 3 and sets the flag, so index 3 keeps waiting until the flag is
    /// cleared.
    /// </summary>
    private bool IsClaimable => index == Progress.dailyCheckInNum && !Progress.dailyCheckIn_IsGetToday;

    /// <summary>
    /// Meant to run once per cell, since each call adds another click handler.
    /// </summary>
    public void InitSet(Action onCheckIn)
    {
        this.onCheckIn = onCheckIn;
        dailyCheckinLoader = SceneObject.Require<Button>();
        dailyCheckinLoader.Clicked += () => GetReward(false);
        foreach (var state in Enum.GetValues<DailyCheckinLoaderState>())
            liteFSM.AddState(state, () => ShowParts(state), null);
        OnInit();
    }

    public void SetData(DailyCheckIn? dailyCheckIn, int index)
    {
        // Without data the cell keeps the day it had.
        if (dailyCheckIn is null)
        {
            VorelDebug.LogError("dailyCheckIn没有数据");
            return;
        }

        (reward, this.index) = (dailyCheckIn, index);
        var isClaimed = index < Progress.dailyCheckInNum;
        var state = isClaimed ? DailyCheckinLoaderState.Checked : DailyCheckinLoaderState.WaitCheck;
        // Overrides the waiting state chosen above, because a claimable day's index equals the
        // count and so is not below it.
        if (IsClaimable)
        {
            state = DailyCheckinLoaderState.Checking;
            RedPointNotify.ClearMark(ERedPointItem.DailyCheckin);
            RedPointNotify.AddMark(ERedPointItem.DailyCheckin, 1);
        }

        liteFSM.ChangeState(state);
        RefreshSprite(dailyCheckIn, state);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>Claims the day if it is due, at once or five-fold after a video.</summary>
    public void GetReward(bool isPentaReward)
    {
        if (!IsClaimable)
        {
            // Only a day still ahead gets the notice, including the next one when today's claim is
            // done. A click on a claimed day does nothing.
            if (index >= Progress.dailyCheckInNum)
                NoticeHelper.ShowNotcie(Tr("The gift is not yet unlocked"), true, 3);
        }
        else if (!isPentaReward)
        {
            _GetReward(1);
        }
        else if (!PXSDKManager.Instance.CanRewardAdReady())
        {
            NoticeHelper.ShowAdNotReady();
        }
        else
        {
            // Nothing is paid here; the payment waits for OnVideoClosed.
            PXSDKManager.Instance.ShowRewardAd(OnVideoClosed, "dailyCheckIn_DoubleReward");
        }
    }

    /// <summary>Pays nothing unless the day is still due: it may have been claimed during a video.</summary>
    public void _GetReward(int Multi)
    {
        if (!IsClaimable)
            return;

        // Progress moves before the payment and the callback, so IsClaimable is already false if
        // either leads back here, and onCheckIn sees the new count. The cell does not redraw
        // itself: its new look needs another SetData.
        Progress.dailyCheckInNum++;
        Progress.dailyCheckIn_IsGetToday = true;
        ItemManager.Instance.GetReward(reward.Reward, Multi);
        RedPointNotify.ClearMark(ERedPointItem.DailyCheckin);
        VorelDebug.Log("成功领取");
        onCheckIn?.Invoke();
    }

    /// <summary>The template of a cell: the parts that every day has, around what shows its reward.</summary>
    protected static SceneObject Cell<T>(Func<T, SceneObject[]> content) where T : DailyCheckinLoaderBasic, new() =>
        Group<T>(cell =>
        [
            Tile().Fill().Bind(out cell.bg_WaitCheck),
            Highlight().Bind(out cell.bg_Checking),
            .. content(cell),
            Box(Theme.Lilac.WithAlpha(0.65f), Theme.TileRadius).Fill().Bind(out cell.bg_Checked),
            Pill(Theme.Go.Face).Sized(104).Bordered(Theme.Go.Shade, 6).Holding(Icon("check"))
                .Bind(out cell.img_Checked),
        ]).With(new OverdrawHelper()).Clickable();

    /// <summary>The day's title, at the top of its cell.</summary>
    protected static SceneObject Title(out Label title) =>
        IconText(Icon("calendar", Theme.Muted).Sized(36), Text(Theme.Caption).Bind(out title))
            .Sized(230, 50).Docked(Anchor.Top, y: -14);

    protected abstract void RefreshSprite(DailyCheckIn dailyCheckIn, DailyCheckinLoaderState state);

    protected abstract void OnInit();

    private void OnVideoClosed(bool isEarned)
    {
        // A video that earned nothing leaves the day claimable.
        if (isEarned)
            _GetReward(VideoMultiple);
    }

    /// <summary>
    /// Runs as the action of each state added in InitSet. The title and reward are not touched, so
    /// they show in every state, under the lilac cover once claimed.
    /// </summary>
    private void ShowParts(DailyCheckinLoaderState state)
    {
        bg_Checked.SetActive(state == DailyCheckinLoaderState.Checked);
        img_Checked.SetActive(state == DailyCheckinLoaderState.Checked);
        bg_Checking.SetActive(state == DailyCheckinLoaderState.Checking);
        bg_WaitCheck.SetActive(state == DailyCheckinLoaderState.WaitCheck);
    }
}
