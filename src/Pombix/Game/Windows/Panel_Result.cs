/*
 * Ends a level: picks the won or lost popup from the context data, records progress and routes the
 * clicks. OnBeforeShow moves the checkpoint on before a button can be pressed, so NextCP runs with
 * it already advanced. Next and restart close the window and clear the saved board before they
 * call the main game, while home destroys both windows and opens the welcome window.
 */
namespace Game;

/// <summary>The window that ends a level, won or lost. Its context data is a <see cref="ResultType"/>.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_Result : BaseWindow
{
    private Transform tra_win = null!;
    private Transform tra_lose = null!;
    private SceneObject btn_wrif = null!;
    private bool _isWin;

    private static string PromotionLink => Outside.Current.Settings.PromotionLink;
    private static GlobalDataManager Globals => GlobalDataManager.Instance;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        base.OnInit();
        SceneObject.Require<Canvas>().SortingLayer = "pop";
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Missing context data, or data of another kind, counts as a loss.
        _isWin = showData?.data is ResultType.Win;
        tra_win.SceneObject.SetActive(_isWin);
        tra_lose.SceneObject.SetActive(!_isWin);
        btn_wrif.SetActive(PromotionLink != "");
        // Every show with a win advances curCheckPoint, but passCP follows only when it is
        // overtaken. From 4 and 4 both become 5; replaying 2 with passCP at 4 gives 3 and leaves
        // passCP at 4.
        if (_isWin && ++Globals.curCheckPoint > Globals.passCP)
            Globals.passCP++;
    }

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        switch (go.Name)
        {
            case "btn_next":
                CloseForNewGame();
                Globals.mainGame?.NextCP();
                break;
            case "btn_restart":
                CloseForNewGame();
                Globals.mainGame?.RestartGame();
                break;
            case "btn_main":
                UIManager.Instance.DestroyWindow<Panel_Result>();
                UIManager.Instance.DestroyWindow<Panel_MainGame>();
                UIManager.Instance.ShowWindow<Panel_Welcome>();
                break;
            case "btn_wrif":
                Application.OpenUrl(PromotionLink);
                break;
        }
    }

    // The game screen would otherwise resume a board that was saved earlier.
    private static void CloseForNewGame()
    {
        UIManager.Instance.DestroyWindow<Panel_Result>();
        PlayerSave_LevelManager.Instance.CleanChallengeLevelData();
    }
}
