namespace Game;

/// <summary>Raises the message box. A box that can be cancelled closes, unanswered, at a click beside it.</summary>
public static class MessageBoxHealper
{
    public static void Show_OneButtonMSGBos(string detial, Action? callBack_Yes, bool isCanBeCancel) =>
        UIManager.Instance.ShowWindow<Panel_Messagebox>()?.SetData_MSG_One(detial, callBack_Yes, isCanBeCancel);

    public static void Show_TwoButtonMSGBos(
        string detial, Action? callBack_Yes, Action? callBack_No, bool isCanBeCancel) =>
        UIManager.Instance.ShowWindow<Panel_Messagebox>()
            ?.SetData_MSG_Two(detial, callBack_Yes, callBack_No, isCanBeCancel);
}
