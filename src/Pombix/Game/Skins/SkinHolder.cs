namespace Game;

/// <summary>Shows one pooled skin instance at a time, and tells its owner when a new one is in place.</summary>
public abstract class SkinHolder : Component
{
    protected const string MisfitWarning = "文件不适配，不作操作";

    /// <summary>Called for each new instance, after <see cref="AfterLoadCallBackG"/>.</summary>
    public Action? AfterLoadCallBack;
    public Action<SceneObject>? AfterLoadCallBackG;
    public Transform trans_LoadParent = null!;

    /// <summary>The instance now shown.</summary>
    public SceneObject? tempObj { get; private set; }

    /// <summary>The skin now shown.</summary>
    public SkinData? pombixSkin { get; protected set; }

    protected Luban_PombixSkinConfig luban_PombixSkinConfig =>
        field ??= LubanConfigController.Instance.luban_PombixSkinConfig;

    public SceneObject? GetTempobj() => tempObj;

    public void Refresh() => Load();

    /// <summary>Shows the current skin.</summary>
    public abstract void Load();

    protected static SceneObject Build<T>() where T : SkinHolder, new()
    {
        var holder = Group();
        return holder.With(new T { trans_LoadParent = holder.Transform });
    }

    protected virtual void AfterLoad(SceneObject instance)
    {
        AfterLoadCallBackG?.Invoke(instance);
        AfterLoadCallBack?.Invoke();
    }

    /// <summary>Swaps the shown instance for one of this template. Without a template the old one stays.</summary>
    protected void Show(SceneObject? template)
    {
        if (PXPoolManager.Instance.TakeOut(template) is not { } instance)
        {
            VorelDebug.LogWarning(MisfitWarning);
            return;
        }

        instance.SetActive(true);
        instance.Transform.SetParent(trans_LoadParent, keepWorld: false);
        instance.Transform.LocalScale = Vector2.One;
        instance.Transform.LocalRotation = 0;
        instance.Transform.LocalPosition = Vector2.Zero;
        PXPoolManager.Instance.PutBack(tempObj);
        tempObj = instance;
        AfterLoad(instance);
    }

    protected async Task ShowWhenLoaded(Task<SceneObject?> loading)
    {
        var template = await loading;
        if (!IsDestroyed)
            Show(template);
    }
}
