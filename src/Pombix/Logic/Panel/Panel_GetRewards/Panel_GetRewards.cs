namespace Game;

/// <summary>Lists what a grant gave. Its show data is a <see cref="RewardsData"/>.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_GetRewards : BaseWindow
{
    private Transform safeArea = null!;
    private Button btn_OK = null!;
    private Button btn_Close = null!;
    private Transform parent_GetRewardsLoader = null!;
    private GetRewardsLoader _cellTemplate = null!;
    private GObjPool_WithPopList<GetRewardsLoader> gObjPool = null!;
    private Label txt_Skin2Gold = null!;
    private Luban_PombixSkinConfig? skinConfig;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        base.OnInit();
        skinConfig = LubanConfigController.Instance.luban_PombixSkinConfig;
        gObjPool = new(parent_GetRewardsLoader, _cellTemplate, 1);
        btn_OK.Clicked += Dismiss;
        btn_Close.Clicked += Dismiss;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        UIAnimationHelper.UIScaleAnimation_Open(safeArea);
        gObjPool.RecycleOutlist();
        if (showData?.data is not RewardsData rewards)
        {
            // The rows of an earlier grant must not pass for this one.
            txt_Skin2Gold.SceneObject.SetActive(false);
            VorelDebug.LogWarning("显示了奖励面板但是没有数据！");
            return;
        }

        // The bundle keeps a currency's row even when it gave nothing, as on a day of a skin alone; the list does not.
        foreach (var line in rewards.singleRewardsDatas.Values.Where(line => line.num != 0))
            gObjPool.GetLast().SetData(line.cover, line.num);

        txt_Skin2Gold.SceneObject.SetActive(rewards.isRewardTransformed);
    }

    private void Dismiss() => PopOut(safeArea);
}
