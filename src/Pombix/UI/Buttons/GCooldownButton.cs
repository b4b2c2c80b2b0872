namespace Game;

/// <summary>A button that ignores clicks for a while after its creation and after each click that it takes.</summary>
public sealed class GCooldownButton : Button
{
    /// <summary>Whether the button shrinks while it is pressed.</summary>
    public bool isAni = true;

    public Transform? _trans_Ani;
    public float aniScaleValue = 0.9f;

    /// <summary>In seconds.</summary>
    public float cooldown = 1;

    private Timer_Stopwatch stopwatch = null!;

    /// <summary>What shrinks under a press.</summary>
    public Transform trans_Ani => _trans_Ani ??= Transform;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Animate(1, aniScaleValue);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Animate(aniScaleValue, 1);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (stopwatch.isRun)
            return;

        stopwatch.Restart();
        Log.Warning("成功");
        base.OnPointerClick(pointer);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        stopwatch = new Timer_Stopwatch(cooldown);
        stopwatch.Restart();
    }

    protected override void Update() => stopwatch.Update();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (isAni)
            trans_Ani.LocalScale = Vector2.One;
    }

    private void Animate(float from, float to)
    {
        if (isAni && Interactable)
            PressSteps.Play(this, trans_Ani, from, to);
    }
}
