namespace Game;

/// <summary>Puts the picture of an emoji in its place.</summary>
public static class EmojiShowExtensions
{
    extension(IEmojiShow emoji)
    {
        /// <summary>Moves the picture to the middle of a parent, unscaled.</summary>
        public void PlaceUnder(Transform parent)
        {
            var picture = emoji.GetRectTransform();
            picture.SetParent(parent, keepWorld: false);
            picture.LocalPosition = Vector2.Zero;
            picture.LocalScale = Vector2.One;
        }

        /// <summary>Moves the picture to the middle of a parent and makes it as large as fits there.</summary>
        public void FitInto(Transform parent)
        {
            var picture = emoji.GetRectTransform();
            emoji.PlaceUnder(parent);
            Utils.MinTiled(picture, picture.Size, parent.Size);
        }
    }
}
