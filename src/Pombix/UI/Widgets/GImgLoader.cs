namespace Game;

/// <summary>A slot for a texture made at run time, with a full look, an empty look and a cancel button.</summary>
public sealed class GImgLoader : Component
{
    public RawImage rawImage = null!;

    /// <summary>Whether a texture is destroyed when another takes its place.</summary>
    public bool isAutoRecycle = true;

    public bool isBtn_Cancel = true;
    public Button? btn_Cancel;
    public SceneObject? gameobject_Textured;
    public SceneObject? gameobject_Textureless;

    /// <summary>Whether the image takes the texture's shape and covers <see cref="textureParent"/>.</summary>
    public bool isTextureAdaptive;

    public Transform? textureParent;
    public Action? onDelete;

    public void SetImg(Texture? texture2D)
    {
        if (texture2D is not null && texture2D == rawImage.Texture)
            return;

        if (isAutoRecycle)
            rawImage.Texture?.Destroy();
        rawImage.Texture = texture2D;
        gameobject_Textured?.SetActive(texture2D is not null);
        gameobject_Textureless?.SetActive(texture2D is null);
        if (isTextureAdaptive && texture2D is not null && textureParent is not null)
            Utils.MaxTiled(rawImage.Transform, texture2D.Size, textureParent.Size);
    }

    /// <summary>Destroys the texture and empties the slot.</summary>
    public void Recycle()
    {
        rawImage.Texture?.Destroy();
        rawImage.Texture = null;
        SetImg(null);
    }

    public void ClickBtn_Cancel()
    {
        Recycle();
        onDelete?.Invoke();
    }

    public bool IsHaveImg() => rawImage.Texture.IsAlive();

    /// <summary>The texture, if it is one of pixels rather than a camera's view.</summary>
    public BitmapTexture? GetImg() => rawImage.Texture as BitmapTexture;

    protected override void OnCreate()
    {
        if (isBtn_Cancel)
            btn_Cancel?.Clicked += ClickBtn_Cancel;
    }
}
