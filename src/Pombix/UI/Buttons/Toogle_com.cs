namespace Game;

/// <summary>The look of a sliding switch: a knob that moves across, and a fill that shows while it is on.</summary>
public sealed class Toogle_com : Component
{
    private const float KnobReach = 45;

    public Image choice = null!;
    public Image hand = null!;

    public void ChangeChoice(bool bl, float time)
    {
        choice.SceneObject.SetActive(bl);
        hand.Transform.KillTweens();
        hand.Transform.TweenLocalPositionX(bl ? KnobReach : -KnobReach, time);
    }
}
