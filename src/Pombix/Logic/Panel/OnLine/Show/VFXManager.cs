namespace Game;

/// <summary>Floats the bonus seconds of each side up at its time bar, one after the other.</summary>
public sealed class VFXManager : UnitySingleton<VFXManager>
{
    private const float rateTime = 0.1f;
    private const float TextSeconds = 1;

    // A text lasts a second, and the next one comes 0.3 s after it; a battle's cascade has had eight up at once.
    private const int TextsAhead = 10;

    // A cascade's merges come faster than their texts, which wait their turn.
    private const int QueuedAhead = 32;

    public Transform? serverTransParent;
    public Label? serverShowText;
    public Transform? localTransParent;
    public Label? localShowText;

    private readonly Wait waitLastText = Wait.Seconds(0.3f);
    private readonly Wait wait = Wait.Seconds(0.05f);
    private readonly Queue<ShowTimesInfo> timeSeverQuene = new();
    private readonly Queue<ShowTimesInfo> timeLocalQuene = new();
    private readonly Dictionary<SceneObject, float> m_CD = [];

    /// <summary>Makes ahead the floating texts that a battle shows at once, laid out and unstarted, and room for the
    /// bonuses that wait for them and the texts that are shown.</summary>
    public void KeepTextsAhead()
    {
        ObjPoolManager.Instance.KeepAhead(localShowText?.SceneObject, TextsAhead);
        ObjPoolManager.Instance.KeepAhead(serverShowText?.SceneObject, TextsAhead);
        timeLocalQuene.EnsureCapacity(QueuedAhead);
        timeSeverQuene.EnsureCapacity(QueuedAhead);
        m_CD.EnsureCapacity(2 * TextsAhead);
        localTransParent?.MakeRoomForChildren(localTransParent.Children.Count + TextsAhead);
        serverTransParent?.MakeRoomForChildren(serverTransParent.Children.Count + TextsAhead);
    }

    public void ShowAddTimeFromLocal(int time) => Enqueue(timeLocalQuene, time, localTransParent, localShowText);

    public void ShowAddTimeFromServer(int time) => Enqueue(timeSeverQuene, time, serverTransParent, serverShowText);

    public void ShowAddTime(int time, Transform parent, Label showText)
    {
        var text = ObjPoolManager.Instance.TakeOut(showText.SceneObject).Spawn(parent);
        text.Require<GFloatingText>().ShowFloating(time);
        AddToCD(text, TextSeconds);
    }

    /// <summary>Returns a pooled object after so many seconds.</summary>
    public void AddToCD(SceneObject item, float seconds) => m_CD[item] = seconds;

    protected override void OnInit()
    {
        StartRoutine(ReturnWhenDue());
        StartRoutine(Play(timeSeverQuene));
        StartRoutine(Play(timeLocalQuene));
    }

    private static void Enqueue(Queue<ShowTimesInfo> queue, int time, Transform? parent, Label? showText)
    {
        if (time > 0 && parent.IsAlive() && showText.IsAlive())
            queue.Enqueue(new ShowTimesInfo(time, parent, showText));
    }

    private IEnumerator Play(Queue<ShowTimesInfo> queue)
    {
        while (true)
        {
            var isDue = queue.TryDequeue(out var next);
            if (isDue)
                ShowAddTime(next.time, next.parent, next.showText);
            yield return isDue ? waitLastText : wait;
        }
    }

    private IEnumerator ReturnWhenDue()
    {
        var step = Wait.Seconds(rateTime);
        while (true)
        {
            yield return step;
            foreach (var (item, seconds) in m_CD)
            {
                if (seconds > 0)
                    m_CD[item] = seconds - rateTime;
                else if (m_CD.Remove(item))
                    ObjPoolManager.Instance.PutBack(item);
            }
        }
    }

    private readonly record struct ShowTimesInfo(int time, Transform parent, Label showText);
}
