namespace Pombix.Engine;

/// <summary>The haptics of a device without a motor, such as a desktop.</summary>
internal sealed class NoHaptics : IHaptics
{
    public bool IsSupported => false;

    public void PlayMediumImpact() { }

    public void Vibrate() { }
}
