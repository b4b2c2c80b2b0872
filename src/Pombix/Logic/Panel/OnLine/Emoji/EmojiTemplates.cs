namespace Game;

/// <summary>Makes the object template of every emoji out of the layers of its picture and its clip.</summary>
internal static class EmojiTemplates
{
    [Template("EmojiPrefab/*")]
    private static SceneObject? Emoji(string name)
    {
        if (SpTools.GetSprite(name, "Emoji") is not { } art || EmojiClips.Of(name) is not { } clip)
            return null;

        // The figure squashes and rocks on its base; each feature turns and scales about its own middle.
        var figure = Group(
            Layer(EmojiClips.Body, pivotY: 0.45f),
            Layer(EmojiClips.Eyes, pivotY: 0.48f),
            Layer(EmojiClips.Mouth, pivotY: 0.31f),
            Layer(EmojiClips.Prop, pivotY: 0.5f)
        ).Named(EmojiClips.Figure).Pivoted(new Vector2(0.5f, 0.08f)).Fill();

        return Group(Group(figure).Fill().With(new Animator { Clips = [clip] }))
            .Sized(PXEmoji.NaturalSize).With(new PXEmoji());

        SceneObject Layer(string part, float pivotY) =>
            Picture(art.Part(part)).Named(part).Pivoted(new Vector2(0.5f, pivotY)).Fill();
    }
}
