namespace Game;

/// <summary>A message with one or two answers. Each message is answered once; a newer one takes its place.</summary>
[UIResPath(Path)]
public sealed partial class Panel_Messagebox : BaseWindow
{
    private const string Path = "UIPrefabs/Panel_Messagebox/Panel_Messagebox";

    private Label txt_Detial = null!;
    private Button btn_Yes = null!;
    private Button btn_No = null!;
    private Button btn_Cancel = null!;
    private Button btn_Close = null!;
    private Transform trans_Msg = null!;
    private bool _isAnswered;
    private bool _canBeCancelled;

    /// <summary>Whether the message shown has to be answered, as when the answer is the only way home.</summary>
    public bool InsistsOnAnswer => IsShown && !_isAnswered && !_canBeCancelled;

    public void SetData_MSG_One(string detial, Action? callBack_Yes, bool isCanBeCancel)
    {
        SetData_MSG_Two(detial, callBack_Yes, null, isCanBeCancel);
        btn_No.SceneObject.SetActive(false);

        // A tap beside a lone OK is no way out that a player would guess.
        btn_Close.Clicked = btn_Cancel.Clicked;
        btn_Close.SceneObject.SetActive(isCanBeCancel);
    }

    public void SetData_MSG_Two(string detial, Action? callBack_Yes, Action? callBack_No, bool isCanBeCancel)
    {
        // The last message's pop-out would take this one with it.
        if (UIAnimationHelper.IsHiding(trans_Msg))
            UIAnimationHelper.Cancel(trans_Msg);
        UIAnimationHelper.UIScaleAnimation_Open(trans_Msg);

        (_isAnswered, _canBeCancelled) = (false, isCanBeCancel);
        txt_Detial.Text = detial;
        btn_No.SceneObject.SetActive(true);
        btn_Yes.Clicked = () => Answer(callBack_Yes);
        btn_No.Clicked = () => Answer(callBack_No);
        btn_Cancel.Clicked = isCanBeCancel ? () => Answer(null) : null;

        // Its No button is the way out.
        btn_Close.SceneObject.SetActive(false);
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top2;

    private void Answer(Action? callback)
    {
        if (_isAnswered)
            return;

        _isAnswered = true;
        Log.Guard(callback);

        // Unless the callback has raised the next message.
        if (_isAnswered)
            PopOut(trans_Msg);
    }
}
