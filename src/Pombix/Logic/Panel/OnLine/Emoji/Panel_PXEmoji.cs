/*
 * Shows the emojis that the player carries and reports the one that is tapped. OnInit fetches the
 * catalogue and makes the pool of cells, which Refresh fills from the save each time the window is
 * about to show. A tap goes from the cell to OnClickEmoji, which raises
 * GameResponse.OnClickEmoji_PanelPXEmoji for the emoji bar and closes the window.
 */
namespace Game;

/// <summary>The battle's picker of the emojis that the player carries.</summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_PXEmoji : BaseWindow
{
    private Transform safeArea = null!;
    private Button btn_Hide = null!;
    private Button btn_HideMask = null!;
    private SingleEmojiLoader _cellTemplate = null!;
    private GObjPool_WithPopList<SingleEmojiLoader> pool_SingleEmoji = null!;
    private Transform parent_SingleEmoji = null!;
    private Transform trans_AniPoint = null!;
    private LubanPXEmojiConfig lubanPXEmojiConfig = null!;
    private SceneObject _emptyHint = null!;

    public void Refresh()
    {
        pool_SingleEmoji.RecycleOutlist();
        // Ids that the catalogue lacks are dropped before the limit is applied, so they use up no
        // place: with a limit of 2, a known, an unknown and a known id give two cells.
        var carried = PlayerSave_PlayerDataManager.Instance.GetEmojiSave().emojiDatas_Equipped
            .Select(lubanPXEmojiConfig.GetOrDefault).OfType<PXEmojiData>()
            .Take(ConfigController.Instance.gameSettingConfig.maxCarryEmojiCount);
        foreach (var emoji in carried)
            pool_SingleEmoji.GetLast().SetData(emoji, OnClickEmoji);
        _emptyHint.SetActive(pool_SingleEmoji.GetOutlist().Count == 0);
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup2;

    protected override void OnInit()
    {
        lubanPXEmojiConfig = LubanConfigController.Instance.lubanPXEmojiConfig;
        pool_SingleEmoji = new(parent_SingleEmoji, _cellTemplate, 0);
        btn_Hide.Clicked += Dismiss;
        btn_HideMask.Clicked += Dismiss;
    }

    protected override void OnStart() => OpeniPhoneX(safeArea, true);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        UIAnimationHelper.UIScaleAnimation_Open(trans_AniPoint);
        Refresh();
    }

    /// <summary>
    /// Taps during the closing animation are ignored, so one opening sends no more than one emoji.
    /// </summary>
    private void OnClickEmoji(int id)
    {
        if (UIAnimationHelper.IsHiding(trans_AniPoint))
            return;

        GameResponse.OnClickEmoji_PanelPXEmoji?.Invoke(id);
        Dismiss();
    }

    private void Dismiss() => PopOut(trans_AniPoint);
}
