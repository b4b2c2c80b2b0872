/*
 * Pays gold for watched videos within a daily allowance kept in the player data. A tap on the
 * offer runs Watch, which checks the allowance and the ad; the ad then reports to Pay, which uses
 * up one attempt and adds the gold. OnUpdate rewrites the attempts and the countdown each time it
 * runs, so Pay need not touch the display.
 */
namespace Game;

/// <summary>The gold shop: a few videos a day, each for a fixed amount of gold.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_GoldShop : BaseWindow
{
    private GoldShopLoader_AD goldShopLoader_AD = null!;
    private Button btn_GrayBack = null!;
    private Button btn_Close = null!;
    private Transform ani_Trans = null!;
    private GameBaseConfig gameBaseConfig = null!;

    private static PlayerSave_PlayerDataManager Player => PlayerSave_PlayerDataManager.Instance;

    /// <summary>Opens the shop for a player who asked for it, as opposed to one who ran short of gold.</summary>
    public static void OpenFromCart()
    {
        UIManager.Instance.ShowWindow<Panel_GoldShop>();
        PombixEvent.ClickCartButton();
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        gameBaseConfig = ConfigController.Instance.gameBaseConfig;
        btn_GrayBack.Clicked += Dismiss;
        btn_Close.Clicked += Dismiss;
        base.OnInit();
        // The amount on show is the same config value that Pay adds, which keeps the offer and the
        // payment equal.
        goldShopLoader_AD.SetData(gameBaseConfig.gold_ADGetGold_Today, Watch);
    }

    protected override void OnAfterShow(UIWindowContextData? showData) =>
        UIAnimationHelper.UIScaleAnimation_Open(ani_Trans);

    protected override void OnUpdate()
    {
        var left = PlayerSave_ScoreManager.Instance.GetRefeshRankRemainingTime_Daily();
        // The parts are not padded: one hour, five minutes and nine seconds reads 1:5:9.
        var refreshTime = $"{left.Hours}:{left.Minutes}:{left.Seconds}";
        goldShopLoader_AD.SetTime($"{Player.goldnum_TodayADGold_Remaining}", refreshTime);
    }

    private void Dismiss() => PopOut(ani_Trans);

    private void Watch()
    {
        // The allowance is checked before the ad, so a player with no attempts left is told so
        // even when no video is ready.
        if (Player.goldnum_TodayADGold_Remaining <= 0)
            MessageBoxHealper.Show_OneButtonMSGBos(Tr("Today's attempts have been used up."), null, true);
        else if (!PXSDKManager.Instance.CanRewardAdReady())
            NoticeHelper.ShowAdNotReady();
        else
            PXSDKManager.Instance.ShowRewardAd(Pay, "goldShopAd");
    }

    private void Pay(bool isEarned)
    {
        // The allowance is checked again because this runs as a callback, some time after the
        // check in Watch. At zero nothing is paid, and the count does not fall below zero here.
        if (!isEarned || Player.goldnum_TodayADGold_Remaining <= 0)
            return;

        Player.goldnum_TodayADGold_Remaining--;
        ItemManager.Instance.AddCurrency(CurrencyType.Gold, gameBaseConfig.gold_ADGetGold_Today);
    }
}
