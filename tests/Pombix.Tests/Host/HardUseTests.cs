/*
 * Plays seeded random actions under one kind of hardship at a time and fails on a reported fault.
 */
using Pombix.Playtest.HardUse;

namespace Game.Tests;

/// <summary>Short runs of the trials whose long runs are among the benchmarks.</summary>
public sealed class HardUseTests
{
    [Theory]
    [InlineData(Hardship.None, 400, "actions")]
    [InlineData(Hardship.Peer, 300, "peer messages")]
    [InlineData(Hardship.Server, 300, "mutated replies")]
    [InlineData(Hardship.Saves, 3 * Trial.ShortLaunch, "launches")]
    [InlineData(Hardship.Kills, 3 * Trial.ShortLaunch, "kills")]
    public async Task RandomPlayFindsNoFault(Hardship hardship, int actions, string mustHappen)
    {
        var findings = await Trial.RunAsync(hardship, seed: 1, actions);

        Assert.False(findings.Faults.Any(), $"{findings}");
        // Without this count a trial that never met its hardship would pass with no faults.
        Assert.True(findings[mustHappen] > 0, $"{findings}");
    }
}
