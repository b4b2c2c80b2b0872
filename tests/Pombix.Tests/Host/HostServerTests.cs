/*
 * Follows a game's start to check when its built-in server comes up.
 */
using Pombix.Playtest;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class HostServerTests
{
    [Fact]
    public async Task TheBuiltInServerStartsOnceTheHomeScreenIsUpAndNotBefore()
    {
        // Impatient, so that only the host's own frames start it, as in the window.
        await using var game = new CommandInterpreter(new PlaytestOptions { Seed = 1, Impatient = true });
        var (ready, folder) = (game.Host.Server.Ready, game.Host.Profile.ServerFolder);

        Assert.True(game.Execute("wait 0.1").Ok);
        Assert.False(AppInit.IsLoadFinished);
        // Neither sign of a start may show yet: a finished Ready task or the server's folder.
        Assert.False(ready.IsCompleted || Directory.Exists(folder));

        Assert.True(game.Execute("wait 5").Ok);
        Assert.True(AppInit.IsLoadFinished);
        // Ready completes in real time, not game time, hence the wait with its own limit.
        Assert.True(new Uri((await ready.WaitAsync(TimeSpan.FromMinutes(1))).Url).IsLoopback);
    }
}
