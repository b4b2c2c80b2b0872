namespace Game;

/// <summary>One player's row in an <see cref="OnlineRoom"/>.</summary>
public sealed class PlayerInRoom : Component
{
    public required Image img_avatar { get; init; }
    public required Label txt_name { get; init; }
    public required GSwitchButon switchIsReady { get; init; }
    public required Button btn_Kickout { get; init; }

    /// <summary>Without a sprite, the avatar stays as it is.</summary>
    public void Set(string name, Color color, Sprite? sprite)
    {
        txt_name.Text = name;
        txt_name.Color = color;
        img_avatar.Sprite = sprite ?? img_avatar.Sprite;
    }

    public void SetIsReady(bool isReady) => switchIsReady.SetState(isReady);

    public void Clear() => SetIsReady(true);
}
