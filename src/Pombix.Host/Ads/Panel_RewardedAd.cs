/*
 * Runs the count-down of a rewarded ad and reports its events to the callback given to Play.
 * OnUpdate adds up real time, reports the reward on reaching five seconds, and has Redraw pose the
 * film and controls from the elapsed time. OnHide reports the close and lets go of the callback,
 * so each showing needs its own Play.
 */
using System.Globalization;
using Game;
using Game.UI;
using Pombix.Engine;

namespace Pombix.Host;

/// <summary>The rewarded video: five seconds of merging under a count-down. Closing it early earns nothing.</summary>
[UIResPath(Path)]
public sealed partial class Panel_RewardedAd : BaseWindow
{
    private const string Path = "Host/Panel_RewardedAd";
    private const float Seconds = 5;

    private MergeReel _reel = null!;
    private SceneObject _countdown = null!;
    private Image img_progress = null!;
    private Label txt_countdown = null!;
    private Button btn_ad = null!;
    private Button btn_closeAd = null!;
    private Button btn_collectAd = null!;
    private Action<AdNotice>? _notify;
    private float _elapsed;
    private bool _isInBackground;

    /// <summary>Starts from the beginning, and reports the clicks, the reward and the close.</summary>
    public void Play(Action<AdNotice> notify)
    {
        _notify = notify;
        _elapsed = 0;
        Redraw();
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top2;

    protected override void OnInit()
    {
        // Reads the callback at the click, so it follows the latest Play.
        btn_ad.Clicked = () => _notify?.Invoke(AdNotice.Clicked);
        btn_closeAd.Clicked = btn_collectAd.Clicked = () => Hide();
    }

    protected override void OnUpdate()
    {
        // A video that nobody can see is not being watched.
        if (_isInBackground)
            return;

        var before = _elapsed;
        _elapsed += Time.RealDelta;
        // Holds only in the frame that crosses the limit: 4.99 to 5.01 reports, the next frame
        // does not.
        if (before < Seconds && _elapsed >= Seconds)
            _notify?.Invoke(AdNotice.RewardReceived);
        Redraw();
    }

    protected override void OnBackground(bool inBackground) => _isInBackground = inBackground;

    protected override void OnHide(UIWindowContextData? hideData)
    {
        _notify?.Invoke(AdNotice.Hidden);
        _notify = null;
        // Play does not reset this; left set, it would freeze the next showing.
        _isInBackground = false;
    }

    private void Redraw()
    {
        // Clamped to exactly 0, so the card and the button swap in the frame of the reward. At 0.8
        // s, 4.2 is left: the ring is 0.84 full and the label says 5.
        var left = Math.Max(0, Seconds - _elapsed);
        _reel.Show(_elapsed);
        img_progress.FillAmount = left / Seconds;
        txt_countdown.Text = MathF.Ceiling(left).ToString(CultureInfo.InvariantCulture);
        _countdown.SetActive(left > 0);
        btn_collectAd.SceneObject.SetActive(left == 0);
    }
}
