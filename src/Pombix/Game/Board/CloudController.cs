namespace PanelMain;

/// <summary>Moves the dropper with the player's hand, and tells when the hand asks for a drop.</summary>
public sealed class CloudController : Component
{
    private const float TapMoveSeconds = 0.1f;
    private const float SnapDistance = 1;

    public Action? onStartDrag;
    public Action? onEndDrag;

    /// <summary>The dropper has arrived above a tap.</summary>
    public Action? onClick;

    public Action? onDrag;

    public Transform cloud_Left = null!;
    public Transform cloud_Right = null!;
    public Transform cloud_Left_Click = null!;
    public Transform cloud_Right_Click = null!;

    /// <summary>The share of its distance from the hand that a following dropper keeps each frame.</summary>
    public float dragFollowMoveSpeed = 0.8f;

    private Vector2 cloud_LeftPos_Drag;
    private Vector2 cloud_RightPos_Drag;
    private Vector2 cloud_LeftPos_Click;
    private Vector2 cloud_RightPos_Click;
    private float dragFollowMovePos;
    private float lastFrameMousePosx;
    private Tween? _tapMove;
    private float _tapMoveFrom = float.NaN;
    private float _tapMoveTo;

    public G_ScreenDragInput? g_ScreenDragInput => field ??= Get<G_ScreenDragInput>();

    /// <summary>Whether the dropper goes to the hand, rather than moving as far as the hand does.</summary>
    private static bool FollowsHand => PlayerSave_SettingManager.Instance.isClouldFollowHand;

    private Transform parentRect => Transform.Parent!;

    private float X
    {
        get => Transform.LocalPosition.X;
        set => Transform.LocalPosition = Transform.LocalPosition with { X = value };
    }

    public void SetEnable() => g_ScreenDragInput?.SetEnable();

    public void SetDisable() => g_ScreenDragInput?.SetDisable();

    /// <summary>Makes the tween of a tap's move at a game's start, stopped, which the first tap would otherwise make.
    /// Once made, it is left alone: a move under way as a later game starts ends as it would have.
    /// </summary>
    public void PrepareForPlay()
    {
        if (_tapMove is null)
            (_tapMove = MakeTapMove()).Kill();
    }

    protected override void OnFirstFrame()
    {
        if (g_ScreenDragInput is not { } input)
        {
            VorelDebug.LogError("没有找到g_ScreenDragInput！");
            Enabled = false;
            return;
        }

        input.uiCamera = UIManager.Instance.uiCamera;
        input.onStartDrag = OnStartDrag;
        input.onEndDrag = OnEndDrag;
        input.onDrag = OnDrag;
        input.onClick = OnClick;

        cloud_LeftPos_Drag = parentRect.ToLocal(cloud_Left.Position);
        cloud_RightPos_Drag = parentRect.ToLocal(cloud_Right.Position);
        cloud_LeftPos_Click = parentRect.ToLocal(cloud_Left_Click.Position);
        cloud_RightPos_Click = parentRect.ToLocal(cloud_Right_Click.Position);
    }

    protected override void Update()
    {
        if (!FollowsHand)
            return;

        var distance = (X - dragFollowMovePos) * Math.Clamp(dragFollowMoveSpeed, 0, 1);
        X = dragFollowMovePos + (Math.Abs(distance) < SnapDistance ? 0 : distance);
    }

    private void OnStartDrag(Vector2 position)
    {
        onStartDrag?.Invoke();
        if (FollowsHand)
            dragFollowMovePos = WithinDragRange(HandX(position));
        else
            lastFrameMousePosx = HandX(position);
    }

    private void OnDrag((Vector2 Delta, Vector2 Position) move)
    {
        var hand = HandX(move.Position);
        if (FollowsHand)
        {
            dragFollowMovePos = WithinDragRange(hand);
        }
        else
        {
            X = WithinDragRange(X + hand - lastFrameMousePosx);
            lastFrameMousePosx = hand;
        }

        onDrag?.Invoke();
    }

    private void OnEndDrag(Vector2 position) => onEndDrag?.Invoke();

    private void OnClick(Vector2 position)
    {
        dragFollowMovePos = Math.Clamp(HandX(position), cloud_LeftPos_Click.X, cloud_RightPos_Click.X);
        Transform.KillTweens();

        // One kept tween serves every tap. Like a tween made now, it starts from where the dropper is when it first
        // moves.
        (_tapMoveFrom, _tapMoveTo) = (float.NaN, dragFollowMovePos);
        if (_tapMove is null)
            _tapMove = MakeTapMove();
        else
            _tapMove.Renew();
    }

    private Tween MakeTapMove() =>
        Tween.Value(Transform, 0, 1, TapMoveSeconds, MoveForTap).OnComplete(() => onClick?.Invoke());

    private void MoveForTap(float progress)
    {
        if (float.IsNaN(_tapMoveFrom))
            _tapMoveFrom = X;
        X = Vector2.Lerp(new Vector2(_tapMoveFrom), new Vector2(_tapMoveTo), progress).X;
    }

    private float HandX(Vector2 screenPoint) => parentRect.ScreenToLocal(screenPoint).X;

    private float WithinDragRange(float x) => Math.Clamp(x, cloud_LeftPos_Drag.X, cloud_RightPos_Drag.X);
}
