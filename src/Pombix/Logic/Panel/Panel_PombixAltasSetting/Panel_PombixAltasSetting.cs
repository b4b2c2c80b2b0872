/*
 * Offers one radio button for each atlas in the config and stores the id of the chosen one. OnInit
 * makes the buttons through AddChoice, which clones the template, joins the clone to the group and
 * has its selection call OnClickBtn_AltsChoose.
 */
namespace Game;

/// <summary>The choice of an atlas. A tap stores it at once; both buttons only close the window.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_PombixAltasSetting : BaseWindow
{
    private readonly List<GRadioButton> btn_AltsChooses = [];
    private Transform safeArea = null!;
    private GRadioButton btn_AltsChoose = null!;
    private GRadioButtonLoader group = null!;
    private Button btn_Close = null!;
    private Button btn_OK = null!;

    private static PlayerSave_PlayerDataManager Player => PlayerSave_PlayerDataManager.Instance;

    /// <summary>
    /// Takes the atlas's id, not its place in the list. The id is stored before the event is
    /// raised, so that subscribers who read it get the new value.
    /// </summary>
    public void OnClickBtn_AltsChoose(int index)
    {
        Player.skin_UIIDIndex = index;
        Player.onChangeSkin_UIID?.Invoke();
        VorelDebug.Log($"The atlas is now {Player.skin_UIIDIndex}.");
    }

    public void OnClickBtn_Close() => PopOut(safeArea);

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        // Select is lazy; AddRange runs it, and that is when the clones are made, in config order.
        btn_AltsChooses.AddRange(ConfigController.Instance.pombixAltasConfig.pombixAltas.Select(AddChoice));
        btn_Close.Clicked += OnClickBtn_Close;
        btn_OK.Clicked += OnClickBtn_Close;
    }

    protected override void OnAfterShow(UIWindowContextData? showData) =>
        UIAnimationHelper.UIScaleAnimation_Open(safeArea);

    private GRadioButton AddChoice(PombixAltasData atlas)
    {
        var choice = btn_AltsChoose.Clone(group.Transform);
        // The template is inactive, so its clone has to be switched on.
        choice.SceneObject.Named($"atlas_{atlas.id}").SetActive(true);
        choice.SceneObject.Require<SkinLoader_Radiobutton>().SetData(atlas.cover);
        choice.Init();
        choice.gRadioButtonLoader = group;
        choice.AddListener_OnSelected(() => OnClickBtn_AltsChoose(atlas.id));
        // Marks the stored atlas as selected without running the listener, which would store the
        // same id again and announce a change that did not happen. If no id matches, no choice is
        // marked here.
        if (atlas.id == Player.skin_UIIDIndex)
            choice.Click_NoOnSelectedAction();
        return choice;
    }
}
