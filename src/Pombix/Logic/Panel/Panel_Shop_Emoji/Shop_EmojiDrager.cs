namespace Game;

/// <summary>The copy of an emoji that follows the pointer, or flies to a slot.</summary>
public sealed class Shop_EmojiDrager : Component, IObjInit
{
    /// <summary>The length of a flight, in seconds.</summary>
    public float time = 2;

    private readonly Curve animationCurve = new((0, 0), (1, 1, Ease.InOutSine));
    private Action<List<SceneObject>>? onEndDrager;
    private Action? onEndFly;
    private float timer;
    private Transform rect_Load = null!;
    private List<SceneObject> result = null!;
    private Vector2 tempPos;

    // Tells a flight in the air that it has been called off.
    private int _flight;

    public IEmojiShow? emojiShow { get; private set; }

    public static SceneObject Build() => Group<Shop_EmojiDrager>(copy => [Group().Sized(170).Bind(out copy.rect_Load)])
        .Set<Shop_EmojiDrager>(copy => copy.time = 0.45f);

    void IObjInit.Init() => result = [];

    public void SetData(IEmojiShow? emojiShow, Action<List<SceneObject>>? endDrager, Action? onEndFly)
    {
        (this.emojiShow, onEndDrager, this.onEndFly) = (emojiShow, endDrager, onEndFly);
        emojiShow?.FitInto(rect_Load);
    }

    public void Follow(Vector2 worldPos) => Transform.Position = worldPos;

    public void EndFollow(Vector2 screenPos) => Check(screenPos);

    /// <summary>Drops the copy on whatever lies under a point of the screen.</summary>
    public void Check(Vector2 screenPos)
    {
        Pointer.PickAll(screenPos, result);
        if (result.Count > 0)
            onEndDrager?.Invoke(result);
    }

    public async Task Fly(Vector2 worldPos)
    {
        var flight = ++_flight;
        (tempPos, timer) = (Transform.Position, 0);
        while (timer < time)
        {
            timer += Time.Delta;
            Follow(Vector2.Lerp(tempPos, worldPos, Math.Clamp(animationCurve.Evaluate(timer / time), 0, 1)));
            await Delay.NextFrame();
            if (flight != _flight || IsDestroyed)
                return;
        }

        onEndFly?.Invoke();
    }

    /// <summary>Ends a flight without a landing.</summary>
    public void StopFlying() => _flight++;
}
