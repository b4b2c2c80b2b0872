/*
 * Connects the settings popup to the stored preferences. The three switches come through
 * OnClickCollider, which flips the stored value and then redraws them from the store. The two
 * dropper choices work apart from that, through radio button listeners bound in OnInitProperty.
 * Closing destroys the window instead of hiding it.
 */
namespace Game;

/// <summary>The settings. Each is stored as it is changed, and the window is built afresh at each opening.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_Setting : BaseWindow
{
    private Button btn_bgMusic = null!;
    private Button btn_musicEffect = null!;
    private Button btn_shake = null!;
    private GRadioButtonLoader gRadioButtonLoader = null!;
    private GRadioButton btn_DragIncrementMove = null!;
    private GRadioButton btn_DragFollowMove = null!;
    private Button btn_Share = null!;

    private static GlobalDataManager Preferences => GlobalDataManager.Instance;

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        _showAnimation = Transform.Find(BodyName);
        // Both choices write the same flag with opposite values, and they share one loader, which
        // makes them a group.
        BindDropperChoice(btn_DragIncrementMove, followsHand: false);
        BindDropperChoice(btn_DragFollowMove, followsHand: true);
        btn_Share.Clicked += OnClickBtn_Share;
    }

    protected override void OnInit()
    {
        base.OnInit();
        SceneObject.Require<Canvas>().SortingLayer = "pop";
        RefreshSwitches();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        PombixEvent.Share_show(ShareSence.Setting);
    }

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        switch (go.Name)
        {
            case "btn_close":
                VorelDebug.Log("点击关闭");
                UIManager.Instance.DestroyWindow<Panel_Setting>();
                // Returns at once, since the switches that RefreshSwitches would touch belong to
                // the window just destroyed.
                return;
            case "btn_bgMusic":
                // The new value is worked out from the stored one, not from the look of the
                // switch, so the display cannot lead the setting astray.
                SoundPreferences.SetMusic(!Preferences.bgMusic);
                break;
            case "btn_musicEffect":
                SoundPreferences.SetSound(!Preferences.effectMusic);
                break;
            case "btn_shake":
                SoundPreferences.SetShake(!Preferences.shake);
                break;
        }

        RefreshSwitches();
    }

    private static void OnClickBtn_Share()
    {
        PombixEvent.Share_click(ShareSence.Setting);
        VorelDebug.LogWarning("设置点击分享");
        // With no link manager there is nothing to share through, and the tap is only reported and
        // logged.
        VorelDeepLinkMgr.InstanceNotAutoCreate?.ShareCustomLink(
            null,
            Tr("Share with you a fun pombix game:"),
            Tr("Pombix Game-Apps on Google Play"),
            Tr("Let‘s Go!Play popular puzzle games for free."),
            nameof(ShareIconName.ICON));
    }

    /// <summary>
    /// Prepares one radio button: it joins the group and gets its listener, and then the button
    /// whose value equals the stored flag is clicked. With the flag true, only the button bound
    /// with followsHand true is clicked here, through the variant meant to leave the listener out,
    /// as nothing has changed.
    /// </summary>
    private void BindDropperChoice(GRadioButton button, bool followsHand)
    {
        var settings = PlayerSave_SettingManager.Instance;
        button.Init();
        button.gRadioButtonLoader = gRadioButtonLoader;
        button.AddListener_OnSelected(() => settings.isClouldFollowHand = followsHand);
        if (settings.isClouldFollowHand == followsHand)
            button.Click_NoOnSelectedAction();
    }

    /// <summary>
    /// Sets all three switches from the store, so it can be called after any click, even one that
    /// changed nothing.
    /// </summary>
    private void RefreshSwitches()
    {
        Show(btn_bgMusic, Preferences.bgMusic);
        Show(btn_musicEffect, Preferences.effectMusic);
        Show(btn_shake, Preferences.shake);

        static void Show(Button button, bool isOn)
        {
            // The two looks get opposite states, so exactly one is active. Both must exist, as a
            // missing one would fail here.
            button.Transform.Find(OnLook)!.SceneObject.SetActive(isOn);
            button.Transform.Find(OffLook)!.SceneObject.SetActive(!isOn);
        }
    }
}
