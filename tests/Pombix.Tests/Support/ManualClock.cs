namespace Game.Tests;

/// <summary>A calendar clock that stands still until it is set.</summary>
internal sealed class ManualClock : TimeProvider
{
    public DateTime UtcNow { get; set; } = new(2024, 3, 10, 10, 0, 0);

    public override DateTimeOffset GetUtcNow() => new(UtcNow, TimeSpan.Zero);
}
