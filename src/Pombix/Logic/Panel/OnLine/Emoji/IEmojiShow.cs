namespace Game;

/// <summary>The picture of an emoji, as the cells that hold one see it.</summary>
public interface IEmojiShow
{
    Transform GetRectTransform();
}
