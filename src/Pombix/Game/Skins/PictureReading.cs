namespace Game;

/// <summary>
/// Reads pictures from their files ahead of play. A picture is otherwise read when it is first drawn, and reading one
/// leaves much garbage, so the first merge to a level, or the first burst of a kind, would pay for it.
/// </summary>
internal static class PictureReading
{
    public static void ReadAhead(Sprite? sprite) => sprite?.Rasterize(1, 1).Dispose();

    /// <summary>Every picture of an object template, of its images and its particles, hidden ones too.</summary>
    public static void ReadAhead(SceneObject template)
    {
        foreach (var sprite in PicturesOf(template))
            ReadAhead(sprite);
    }

    /// <summary>
    /// Reads them one a frame, from the next frame on. At the start, that is while the loading cover waits between
    /// its steps, which then need not wait for the pictures too.
    /// </summary>
    public static void ReadOverFrames(IEnumerable<Sprite?> sprites) => ReadOneAFrame([.. sprites]).Forget();

    public static IEnumerable<Sprite?> PicturesOf(SceneObject template)
    {
        var images = template.GetAllInChildren<Image>(includeInactive: true).Select(image => image.Sprite);
        var particles = template.GetAllInChildren<ParticleEmitter>(includeInactive: true)
            .Select(emitter => emitter.Sprite);
        return images.Concat(particles);
    }

    private static async Task ReadOneAFrame(List<Sprite?> sprites)
    {
        foreach (var sprite in sprites.Where(sprite => sprite is not null).Distinct())
        {
            await Delay.NextFrame();
            ReadAhead(sprite);
        }
    }
}
