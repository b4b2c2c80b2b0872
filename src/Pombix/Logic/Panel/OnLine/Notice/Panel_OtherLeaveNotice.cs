using System.Globalization;

namespace Game;

/// <summary>Says what is about to happen, and counts down to it.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_OtherLeaveNotice : BaseWindow
{
    /// <summary>The length of a count-down that is started without one.</summary>
    public int totalTime = 3;

    private Image img_time = null!;
    private Label txt_time = null!;
    private Label txt_message = null!;
    private Tween? tween;

    /// <summary>The seconds still to go.</summary>
    public float time { get; private set; }

    /// <summary>Counts down to an action, in place of any other. The message's {0} stands for the seconds.</summary>
    public void StartCountDown(Action? action, string? message, int totalTime)
    {
        EndCountDown();
        var total = totalTime == 0 ? this.totalTime : totalTime;
        if (string.IsNullOrEmpty(message))
            message = Tr("The opponent is trying to reconnect... Auto victory in {0} seconds if unsuccessful.");
        txt_message.Text = string.Format(CultureInfo.InvariantCulture, message, total);

        ShowTime(total);
        tween = Tween.Value(this, total, 0, total, ShowTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            tween = null;
            Log.Guard(action);

            // Unless the action has started the next count-down.
            if (tween is null)
                Hide();
        });

        void ShowTime(float left)
        {
            time = left;
            txt_time.Text = Math.Min((int)left + 1, total).Digits();
            img_time.FillAmount = left / total;
        }
    }

    /// <summary>Stops the count-down without running its action.</summary>
    public void EndCountDown()
    {
        tween?.Kill();
        tween = null;
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup2;
}
