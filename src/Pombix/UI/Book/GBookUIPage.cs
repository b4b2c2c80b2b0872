namespace Game;

/// <summary>A page of a book. It rests at anchored x 0 and waits a page's width to either side.</summary>
public abstract class GBookUIPage : Component, IDragHandler
{
    /// <summary>Stands for the order of a page where there is none.</summary>
    public const int NoPage = -1;

    /// <summary>The seconds that a slide takes.</summary>
    public const float speed = 0.3f;

    // A swipe turns the page when it is longer than the width divided by this.
    private const float TurnDivisor = 15;

    public object? tempData;
    public GBookUIContainer gBookUIContainer = null!;
    public Action<int>? onPageChange;
    public Action<int>? onAfterPageChange;
    public Action<object?>? onPageEnd_Head;
    public Action<object?>? onPageEnd_End;
    public Button? btn_Back;
    public Button? btn_Next;
    public GBookUIPage? lastPage;
    public GBookUIPage? nextPage;

    // The side from which the drag under way pulls a neighbour in.
    private Direction direction;
    private Vector2 tempDelta;
    private Tween? _slide;

    public int order { get; private set; }

    public Transform rectTransform => Transform;

    private GBookUIPage? PulledPage => direction switch
    {
        Direction.Left => lastPage,
        Direction.Right => nextPage,
        _ => null,
    };

    private float PulledOffset => direction == Direction.Right ? Transform.Width : -Transform.Width;

    private float X
    {
        get => Transform.AnchoredPosition.X;
        set => Transform.AnchoredPosition = Transform.AnchoredPosition with { X = value };
    }

    public void InitSet(
        int order,
        GBookUIContainer gBookUIContainer,
        Action<object?>? onPageEnd_Head,
        Action<object?>? onPageEnd_End,
        Action<int>? onPageChange,
        Action<int>? afterPageChange,
        GBookUIPage? lastPagw,
        GBookUIPage? nextPage)
    {
        (this.order, this.gBookUIContainer) = (order, gBookUIContainer);
        (this.onPageEnd_Head, this.onPageEnd_End) = (onPageEnd_Head, onPageEnd_End);
        (this.onPageChange, onAfterPageChange) = (onPageChange, afterPageChange);
        (lastPage, this.nextPage) = (lastPagw, nextPage);

        Listen(btn_Back, nameof(btn_Back), () => DoBack(resetPos: true));
        Listen(btn_Next, nameof(btn_Next), () => DoNext(resetPos: true));
        OnInit();
    }

    /// <summary>Shows the page, sliding it in when it takes over from another, whose order is given.</summary>
    public void Show(object? data, int LastGroundPriority, bool resetPos, Action? callback = null)
    {
        tempData = data;
        SceneObject.SetActive(true);
        Halt(resetPos);
        if (LastGroundPriority != NoPage && LastGroundPriority != order)
        {
            onPageChange?.Invoke(order);
            if (resetPos)
                X = LastGroundPriority < order ? Transform.Width : -Transform.Width;
            SlideTo(0, () =>
            {
                callback?.Invoke();
                onAfterPageChange?.Invoke(order);
                AfterShow();
            });
        }

        OnShow(data);
    }

    /// <summary>Hides the page, sliding it out when it gives way to another, whose order is given.</summary>
    public void Hide(int nextGroundPriority, bool resetPos)
    {
        Halt(resetPos);
        if (nextGroundPriority == NoPage)
        {
            SceneObject.SetActive(false);
            OnRecycle();
            OnHide();
            AfterHide();
            return;
        }

        if (nextGroundPriority == order)
            SceneObject.SetActive(false);
        else
            SlideOut(toRight: nextGroundPriority < order);
        OnHide();
    }

    public void DoNext(bool resetPos) => OnClickBtn_Next(() => Turn(nextPage, resetPos, onPageEnd_End, "没有下一个page"));

    public void DoBack(bool resetPos) => OnClickBtn_Back(() => Turn(lastPage, resetPos, onPageEnd_Head, "没有上一个page"));

    public void Recycle() => OnRecycle();

    public void SaveData(object? data) => tempData = data;

    public void ShowBtn_Next(bool isShow) => btn_Next?.SceneObject.SetActive(isShow);

    public void ShowBtn_Back(bool isShow) => btn_Back?.SceneObject.SetActive(isShow);

    public void HideBtn_Next() => ShowBtn_Next(false);

    public void HideBtn_Back() => ShowBtn_Back(false);

    public virtual void ResetGroup()
    {
        Halt(resetPos: true);
        SceneObject.SetActive(false);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        direction = pointer.Delta.X switch
        {
            < 0 when nextPage is not null => Direction.Right,
            > 0 when lastPage is not null => Direction.Left,
            _ => Direction.None,
        };
        if (PulledPage is not { } pulled)
            return;

        pulled.Show(tempData, NoPage, resetPos: true);
        pulled.X = PulledOffset;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        tempDelta = pointer.Delta with { Y = 0 };
        if (PulledPage is not { } pulled)
            return;

        var offset = PulledOffset;
        X = Math.Clamp(X + tempDelta.X, Math.Min(0, -offset), Math.Max(0, -offset));
        pulled.X = X + offset;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (PulledPage is not { } pulled)
            return;

        if (Math.Abs(X) <= Transform.Width / TurnDivisor)
        {
            gBookUIContainer.ShowMask(true);
            SlideTo(0, () => gBookUIContainer.ShowMask(false));
            pulled.Hide(order, resetPos: false);
        }
        else if (direction == Direction.Right)
        {
            DoNext(resetPos: false);
        }
        else
        {
            DoBack(resetPos: false);
        }
    }

    protected abstract void OnInit();

    protected abstract void OnShow(object? data_In);

    protected abstract void OnHide();

    protected abstract void OnRecycle();

    protected virtual void AfterShow() { }

    protected virtual void AfterHide() { }

    /// <summary>The page turns back when <paramref name="complete"/> is run, which may be later or never.</summary>
    protected virtual void OnClickBtn_Back(Action complete) => complete();

    /// <summary>The page turns on when <paramref name="complete"/> is run, which may be later or never.</summary>
    protected virtual void OnClickBtn_Next(Action complete) => complete();

    private void Listen(Button? button, string field, Action turn)
    {
        if (button is null)
            VorelDebug.LogWarning($"这个界面没有{field}：{Name}");
        else
            button.Clicked += turn;
    }

    private void Turn(GBookUIPage? neighbour, bool resetPos, Action<object?>? bookEnded, string endMessage)
    {
        if (neighbour is null)
        {
            Hide(order, resetPos);
            bookEnded?.Invoke(tempData);
            VorelDebug.Log(endMessage);
            return;
        }

        gBookUIContainer.ShowMask(true);
        neighbour.Show(tempData, order, resetPos, () => gBookUIContainer.ShowMask(false));
        Hide(neighbour.order, resetPos);
    }

    /// <summary>A page that leaves to the left keeps its content, since the player may turn back to it.</summary>
    private void SlideOut(bool toRight) => SlideTo(toRight ? Transform.Width : -Transform.Width, () =>
    {
        SceneObject.SetActive(false);
        if (toRight)
            OnRecycle();
        AfterHide();
    });

    private void SlideTo(float x, Action arrived) =>
        _slide = Transform.TweenAnchoredPositionX(x, speed).OnComplete(arrived);

    /// <summary>A slide that ran on would carry off, and then hide, a page that has just been shown.</summary>
    private void Halt(bool resetPos)
    {
        _slide?.Kill();
        if (resetPos)
            Transform.AnchoredPosition = Vector2.Zero;
    }
}
