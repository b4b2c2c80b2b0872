namespace Game;

/// <summary>The opponent's board, rebuilt from its events out of pieces that have their own physics.</summary>
public sealed class ShowBoxView : Component
{
    /// <summary>More than a board holds of the smallest pieces, so only a faulty peer gets here.</summary>
    public const int MaxPieces = 300;

    private readonly Dictionary<string, PombixImage> imgs = new(PanelMain.Cloud.PiecesAhead);
    private SkinLoader cloud = null!;
    private PombixImage PxImgPrb = null!;
    private Transform tra_Box = null!;
    private Dictionary<SkinType, PombixSkinSave>? skinData;

    /// <summary>The opponent's bonus seconds, as of its last merge.</summary>
    public int mergeTime { get; private set; }

    /// <summary>The bonus seconds of that merge alone.</summary>
    public int addTime { get; private set; }

    /// <summary>The mirrored pieces by id.</summary>
    public IReadOnlyDictionary<string, PombixImage> Pieces => imgs;

    private static PXClassPoolManger Records => PXClassPoolManger.Instance;

    public static SceneObject Build()
    {
        var view = new ShowBoxView { PxImgPrb = Template.Of(PombixImage.Build).Require<PombixImage>() };
        return Board.Jar(out view.tra_Box).With(view).Holding(
            Board.Limit(),
            Group(Board.DropperSkin().Bind(out view.cloud)).At(Anchor.Bottom, y: Board.DropHeight));
    }

    /// <summary>Empties the board and follows this opponent, whose events are cleared between battles.</summary>
    public void Init(ShowBoxModelServerData data)
    {
        skinData = data.playerMatchData?.skinData;
        cloud.SetData(SkinOrDefault(skinData, SkinType.Cloud), SkinType.Cloud);
        OnClearView();
        KeepPiecesAhead();

        var events = data.pXEvent;
        events.GameStart += OnGameStart;
        events.OtherBoxViewBoom += GameBoxViewEnd;
        events.UpdateLocal += UpdateLocal;
        events.PombixGenerate += OnPombixGenerate;
        events.PombixMerge += OnPombixMerge;
        events.PombixDestroy += OnPombixDestroy;
        events.EmojiShow += OnEmojiShow;
    }

    /// <summary>Makes ahead the pieces and skins of a full board, so that following the opponent grows no pool.
    /// </summary>
    public void KeepPiecesAhead()
    {
        ObjPoolManager.Instance.KeepAhead(PxImgPrb.SceneObject, PanelMain.Cloud.PiecesAhead);
        tra_Box.MakeRoomForChildren(2 * PanelMain.Cloud.PiecesAhead);
        var skins = LubanConfigController.Instance.luban_PombixSkinConfig;
        SkinLoadHelper.Instance.KeepPieceSkinsAhead(
            level => SkinLoader.SkinOf(GetSkinIDByLevel(level), SlotOf(level)!.Value, skins), besideOwn: true);
        ReadFacesAhead(skins);
    }

    // The mirror shows only resting faces. One read when its level is first drawn leaves much garbage in that frame.
    private void ReadFacesAhead(Luban_PombixSkinConfig skins)
    {
        for (var level = 1; SlotOf(level) is { } slot; level++)
        {
            var skin = SkinLoader.SkinOf(GetSkinIDByLevel(level), slot, skins);
            if (skin.SkinLoadMethod == Skin_LoadMethod.Gameobject
                && SkinLoadHelper.Instance.LoadSkinPrefab(skin)?.Transform.Find(Skin_Pombix.RestingFace) is { } face)
                PictureReading.ReadAhead(face.SceneObject);
        }
    }

    public void OnClearView()
    {
        foreach (var image in imgs.Values)
            PutAway(image);
        imgs.Clear();
    }

    /// <summary><see cref="Init"/> has readied the board already.</summary>
    public void OnGameStart()
    {
    }

    /// <summary>Puts the pieces back where the real ones are. The records return to their pool.</summary>
    public void UpdateLocal(Dictionary<string, PXLocal> positions)
    {
        foreach (var (id, record) in positions)
        {
            if (Find(id) is { } image)
                image.UpdateLocal(record);
            else
                Records.PXLocalPool.PutBack(record);
        }
    }

    public void OnPombixGenerate(PombixData data, bool isNew) => PXGenerate(data, isNew);

    /// <summary>Shows a piece that was dropped or made by a merge, and takes over its record.</summary>
    public void PXGenerate(PombixData data, bool isNew)
    {
        var id = data.ID;
        if (imgs.ContainsKey(id) || imgs.Count >= MaxPieces || SlotOf(data.level) is null)
        {
            VorelDebug.LogError($"The mirror refuses piece {id} of level {data.level}, beside {imgs.Count} others.");
            Records.PXDataPool.PutBack(data);
            return;
        }

        var image = ObjPoolManager.Instance.TakeOut(PxImgPrb.SceneObject).Spawn(tra_Box).Require<PombixImage>();
        image.Init(data, isNew, GetSkinIDByLevel(data.level));
        if (isNew)
            cloud.Transform.Position = cloud.Transform.Position with { X = image.Transform.Position.X };
        imgs.Add(id, image);
    }

    public int GetSkinIDByLevel(int level) => SkinOrDefault(skinData, SlotOf(level)!.Value);

    /// <summary>Ends a merge. The absorbed piece's removal and the result's creation have come before it.</summary>
    public void OnPombixMerge(string otherID, string selfID, int mergeTime)
    {
        this.mergeTime = mergeTime;
        if (Find(selfID) is not { pxData.level: var level })
            return;

        addTime = ConfigController.Instance.GetOnlineMergeTime(level + 1);
        VFXManager.Instance.ShowAddTimeFromServer(addTime);
        UIManager.Instance.GetWindow<Panel_MainGameOnline>()?.combo_Other.Combo(level + 1);
        ShowPombixMerge(selfID);
        OnPombixDestroy(selfID);
    }

    public void ShowPombixMerge(string id)
    {
        if (Find(id) is { pxData.level: var level } image)
            ParticleManager.Instance.UIPombixParticle.AddParticleByPosAndLevel(image.Transform.Position, level);
    }

    public void OnPombixDestroy(string id)
    {
        if (Find(id) is not { } image)
            return;

        PutAway(image);
        imgs.Remove(id);
    }

    public void OnEmojiShow(int id) => GameResponse.OnReceiveEmoji_Other2Player?.Invoke(id);

    /// <summary>Pops the pieces from the top down, and then calls back.</summary>
    public void GameBoxViewEnd(Action? onEnd)
    {
        VorelDebug.Log($"The mirror explodes with {imgs.Count} pieces.");
        Explode([.. imgs.OrderByDescending(entry => entry.Value.pxData!.y).Select(entry => entry.Key)]).Forget();

        async Task Explode(string[] ids)
        {
            foreach (var id in ids.Where(imgs.ContainsKey))
            {
                ShowPombixMerge(id);
                OnPombixDestroy(id);
                await Delay.Milliseconds(Panel_MainGameOnline.PopMilliseconds);
                if (IsDestroyed)
                    return;
            }

            OnClearView();
            onEnd?.Invoke();
        }
    }

    /// <summary>The skin that an opponent has chosen for a slot, or the default if it has sent none.</summary>
    internal static int SkinOrDefault(Dictionary<SkinType, PombixSkinSave>? skins, SkinType slot)
    {
        if (skins?.GetValueOrDefault(slot) is { } choice)
            return choice.SkinID;

        var fallback = PlayerSave_PlayerDataManager.Instance.GetDefaultSkinBySkinType(slot)?.SkinID ?? 0;
        VorelDebug.LogWarning($"The opponent has no skin for {slot}; showing {fallback}.");
        return fallback;
    }

    internal static SkinType? SlotOf(int level) =>
        LubanConfigController.Instance.lubanPombix_Skin_Level_RelationshipConfig.GetByLevel(level)?.SkinType;

    // The pieces go with the rig, but their records' pool outlives it.
    protected override void OnDestroy()
    {
        foreach (var image in imgs.Values)
            image.ClearData();
        imgs.Clear();
    }

    private static void PutAway(PombixImage image)
    {
        image.ClearData();
        ObjPoolManager.Instance.PutBack(image.SceneObject);
    }

    private PombixImage? Find(string id)
    {
        if (!imgs.TryGetValue(id, out var image))
            VorelDebug.LogError($"The mirror shows no piece {id}.");
        return image;
    }
}
