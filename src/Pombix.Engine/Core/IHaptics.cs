namespace Pombix.Engine;

/// <summary>The device's means of being felt.</summary>
public interface IHaptics
{
    /// <summary>Whether the device can play shaped pulses, beyond plain vibration.</summary>
    bool IsSupported { get; }

    void PlayMediumImpact();

    /// <summary>The plain vibration.</summary>
    void Vibrate();
}
