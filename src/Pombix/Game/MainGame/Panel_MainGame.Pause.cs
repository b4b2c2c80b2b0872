namespace Game;

// The buttons and the pause panel.
public partial class Panel_MainGame
{
    private const string AnimatedChild = "tra_animation";
    private const float PanelFadeSeconds = 0.3f;
    private const float PanelGrowSeconds = 0.4f;

    private readonly List<Transform> curShowTrans = [];
    private readonly List<Transform> curHideTrans = [];
    private Transform tra_pause = null!;

    /// <summary>Shows a panel and pops its body in, cutting short its hiding.</summary>
    public void ShowTransAnimation(Transform panel, Action? callBack = null)
    {
        if (BeginAnimation(panel, curShowTrans, opposite: curHideTrans) is not { } body)
            return;

        panel.SceneObject.SetActive(true);
        body.Alpha = 0;
        body.TweenAlpha(1, PanelFadeSeconds);
        body.Transform.LocalScale = Vector2.Zero;
        body.Transform.TweenScale(1, PanelGrowSeconds).SetEase(Ease.OutBack).OnComplete(() =>
        {
            callBack?.Invoke();
            curShowTrans.Remove(panel);
        });
    }

    /// <summary>Shrinks a panel's body away and then hides the panel, cutting short its showing.</summary>
    public void HideTransAnimation(Transform panel, Action? callBack = null)
    {
        if (BeginAnimation(panel, curHideTrans, opposite: curShowTrans) is not { } body)
            return;

        body.Alpha = 1;
        body.TweenAlpha(0, PanelFadeSeconds);
        body.Transform.TweenScale(0, PanelFadeSeconds).SetEase(Ease.InBack).OnComplete(() =>
        {
            panel.SceneObject.SetActive(false);
            callBack?.Invoke();
            curHideTrans.Remove(panel);
        });
    }

    // The panel's buttons can still be hit while it shrinks, so each counts only in the state that it is meant for.
    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        switch (go.Name, GameMediation.m_GameState)
        {
            case ("btn_pause", GameState.playing):
                GameMediation.m_GameState = GameState.pause;
                tra_pause.BringToFront();
                ShowTransAnimation(tra_pause);
                break;
            case ("btn_close", GameState.pause):
                GameMediation.m_GameState = GameState.playing;
                HideTransAnimation(tra_pause);
                break;
            case ("btn_main", GameState.pause):
                GoHome();
                HideTransAnimation(tra_pause);
                break;
            case ("btn_restart", GameState.pause):
                PombixEvent.RetryClick(0);
                SavedGame.CleanChallengeLevelData();
                RestartGame();
                HideTransAnimation(tra_pause);
                break;
            case ("btn_closeStep", _):
                ShowWinOrLose(ResultType.Lose);
                break;
        }
    }

    /// <summary>Gives the panel's body, at rest, or nothing if this animation is running already.</summary>
    private static CanvasGroup? BeginAnimation(Transform panel, List<Transform> running, List<Transform> opposite)
    {
        if (running.Contains(panel))
            return null;

        running.Add(panel);
        opposite.Remove(panel);
        var body = panel.Find(AnimatedChild)!.SceneObject;
        var group = body.GetOrAddComponent<CanvasGroup>();
        group.KillTweens();
        body.Transform.KillTweens();
        return group;
    }

    // The screen can be left while paused without going home, as when a link leads to a battle room; a new game that
    // left the panel up would answer none of its buttons and hide the pause button behind it.
    private void ClosePausePanel()
    {
        if (tra_pause is null)
            return;

        curShowTrans.Remove(tra_pause);
        curHideTrans.Remove(tra_pause);
        tra_pause.SceneObject.SetActive(false);
    }

    private void GoHome()
    {
        Save();
        GameMediation.m_GameState = GameState.over;
        PombixEvent.ReturnClick();
        Globals.score = 0;
        UIManager.Instance.ShowWindow<Panel_Welcome>();
        Hide();
    }
}
