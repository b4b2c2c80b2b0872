namespace Game;

/// <summary>A pooled emoji. It plays its clip once and goes back to its pool, or stands still as an icon.</summary>
public sealed class PXEmoji : Component, IEmojiShow
{
    /// <summary>The side of an emoji as it leaves its pool.</summary>
    public const float NaturalSize = 180;

    private const float PlayingSpeed = 0.5f;

    private Animator skeletonAnimation = null!;

    public bool isInit { get; private set; }
    public Transform rectTransform => Transform;

    /// <summary>Names the pool that the emoji belongs to.</summary>
    public string emojiName { get; private set; } = "";

    /// <summary>The clip that the emoji was last frozen in.</summary>
    public AnimationClip? trackEntry { get; private set; }

    private AnimationClip Clip => skeletonAnimation.Clips[0];

    public Transform GetRectTransform() => rectTransform;

    public string GetEmojiDataName() => emojiName;

    public void InitSet(string name)
    {
        skeletonAnimation = SceneObject.GetInChildren<Animator>(includeInactive: true)!;
        skeletonAnimation.Completed += () => PXEmojiHelper.Instance.RecyclePXEmoji(this);
        emojiName = name;
        isInit = true;
    }

    public void EnableAnimation_Spine()
    {
        skeletonAnimation.Play(Clip.Name);
        skeletonAnimation.Speed = PlayingSpeed;
    }

    /// <summary>Freezes the middle of the clip. An icon stays with its holder until the holder recycles it.</summary>
    public void DisplayAsIcon()
    {
        trackEntry = Clip;
        skeletonAnimation.Play(trackEntry.Name, from: trackEntry.Seconds / 2);
        skeletonAnimation.Speed = 0;
    }
}
