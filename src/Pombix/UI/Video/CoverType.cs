namespace Game;

/// <summary>What hides a <see cref="UIVideoPlayer"/> while it is not playing.</summary>
public enum CoverType
{
    Image,
    RawImage,
    none,
}
