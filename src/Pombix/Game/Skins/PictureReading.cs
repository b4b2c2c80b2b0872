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
        foreach (var image in template.GetAllInChildren<Image>(includeInactive: true))
            ReadAhead(image.Sprite);
        foreach (var emitter in template.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            ReadAhead(emitter.Sprite);
    }
}
