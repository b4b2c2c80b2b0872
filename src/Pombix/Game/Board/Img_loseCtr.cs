namespace PanelMain;

/// <summary>The lose line: it blinks while the pile is high, and reports a pile that stays above it.</summary>
public sealed class Img_loseCtr : Component
{
    /// <summary>The seconds before a high pile is warned of, and before one above the line loses.</summary>
    public const float Timer_Buffer = 1;

    /// <summary>The board is lost. The watcher switches itself off afterwards.</summary>
    public Action? onDead;

    /// <summary>Of the blink, in radians a second.</summary>
    public float speed = 6;

    public Transform obj_Show = null!;
    public Transform obj_Dead = null!;
    public CanvasGroup obj_Line = null!;

    private readonly LiteFSM<Img_loseCtrState> fsm = new();
    private float timer;
    private float timer_Show;
    private float timer_Dead;
    private Transform? heightestPX;

    public Img_loseCtr()
    {
        fsm.AddState(Img_loseCtrState.Stay, EnterStay, UpdateStay);
        fsm.AddState(Img_loseCtrState.Tiping, () => timer_Show = 0, UpdateTiping);
    }

    public enum Img_loseCtrState
    {
        Stay,
        Tiping,
    }

    public bool isEnable { get; private set; }

    private bool IsBlinking => timer_Show > Timer_Buffer;

    public void Enable()
    {
        Switch(on: true);
        obj_Line.Alpha = 0;
    }

    public void Disable() => Switch(on: false);

    /// <summary>Sets the piece to watch: the highest one that has landed, if any has.</summary>
    public void SetHeightestPX(Transform? piece)
    {
        heightestPX = piece;
        if (piece is null)
            fsm.ChangeState(Img_loseCtrState.Stay);
    }

    protected override void OnCreate() => fsm.ChangeState(Img_loseCtrState.Stay);

    protected override void Update()
    {
        if (!isEnable || heightestPX is not { Parent: { } board } piece)
            return;

        var top = board.ToWorld(piece.LocalPosition + new Vector2(0, piece.Height / 2)).Y;
        timer_Dead = top > obj_Dead.Position.Y ? timer_Dead + Time.Delta : 0;
        if (timer_Dead > Timer_Buffer)
        {
            onDead?.Invoke();
            Disable();
        }

        fsm.ChangeState(top > obj_Show.Position.Y ? Img_loseCtrState.Tiping : Img_loseCtrState.Stay);
        fsm.Update();
    }

    private void Switch(bool on)
    {
        isEnable = on;
        obj_Line.SceneObject.SetActive(on);
        SetHeightestPX(null);
    }

    private void EnterStay()
    {
        if (!IsBlinking)
            obj_Line.Alpha = 0;
    }

    // A warning that ends blinks on until the line is invisible again, rather than being cut off.
    private void UpdateStay()
    {
        if (!IsBlinking)
            return;

        Blink();
        if (timer >= 2 * MathF.Tau)
            timer = timer_Show = 0;
    }

    private void UpdateTiping()
    {
        if (!IsBlinking)
        {
            timer_Show += Time.Delta;
            return;
        }

        Blink();
        if (timer > MathF.Tau)
            timer = 0;
    }

    private void Blink()
    {
        timer += Time.Delta * speed;
        obj_Line.Alpha = (1 - MathF.Cos(timer)) / 2;
    }
}
