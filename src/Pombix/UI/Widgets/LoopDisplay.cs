using static PanelMain.Img_loseCtr;

namespace Game;

/// <summary>Blinks a line softly while it is enabled.</summary>
public sealed class LoopDisplay : Component
{
    private const float RestingPhase = 2 * MathF.Tau;

    /// <summary>Radians of the blink a second.</summary>
    public float speed = 6;

    public CanvasGroup obj_Line = null!;

    private readonly LiteFSM<Img_loseCtrState> _machine = new();
    private float _phase;

    public LoopDisplay()
    {
        _machine.AddState(Img_loseCtrState.Stay, null, () => ShowPhase(Math.Min(NextPhase, RestingPhase)));
        _machine.AddState(
            Img_loseCtrState.Tiping, () => _phase = 0, () => ShowPhase(NextPhase > MathF.Tau ? 0 : NextPhase));
        _machine.ChangeState(Img_loseCtrState.Stay);
    }

    public bool isEnable { get; set; }

    private float NextPhase => _phase + Time.Delta * speed;

    /// <summary>A blink that is under way goes on undisturbed.</summary>
    public void Enable() => Switch(true, Img_loseCtrState.Tiping);

    /// <param name="isForce">Whether the blink under way is dropped, not left to fade if updates resume.</param>
    public void Disable(bool isForce)
    {
        if (isForce)
            _phase = RestingPhase;
        Switch(false, Img_loseCtrState.Stay);
    }

    protected override void Update()
    {
        if (isEnable)
            _machine.Update();
    }

    private void Switch(bool on, Img_loseCtrState state)
    {
        isEnable = on;
        obj_Line.SceneObject.SetActive(on);
        _machine.ChangeState(state);
    }

    private void ShowPhase(float phase)
    {
        _phase = phase;
        obj_Line.Alpha = (1 - MathF.Cos(phase)) / 2;
    }
}
