/*
 * Computes the angle from elapsed time rather than adding to it, so errors do not build up.
 */
using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>Turns its object for ever.</summary>
internal sealed class Spinner(float secondsPerTurn) : Component
{
    protected override void Update() => Transform.LocalRotation = (float)(Time.Elapsed / secondsPerTurn % 1 * 360);
}
