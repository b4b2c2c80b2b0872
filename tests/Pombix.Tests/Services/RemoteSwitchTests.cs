/*
 * Checks when a listener registered with FireBaseSDKManager hears the remote switches. One test
 * starts a server with a single setting and registers the same listener before and after the
 * reply; the other uses a server address that fails and expects silence. Both run in a
 * ServiceWorld, whose Run drives the frames in which replies are delivered.
 */
using Pombix.Host;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class RemoteSwitchTests
{
    /// <summary>
    /// The last two values are the expected battle and ad switches. Version 12 against a compare
    /// value of 12 leaves battles on, against 13 it turns them off.
    /// </summary>
    [Theory]
    [InlineData("1", "unrelated=1", true, true)]
    [InlineData("1", "pvp_total_switch=false", false, true)]
    [InlineData("12", "pvp_version_compare=12", true, true)]
    [InlineData("12", "pvp_version_compare=13", false, true)]
    [InlineData("1.2", "show_ads=false", false, false)]
    public async Task TheServersConfigurationReachesEarlyAndLateListeners(
        string version, string setting, bool battles, bool ads)
    {
        await using var server = await SharedServer.Start($"--switches:{setting}");
        await using var access = server.Access();
        using var world = new ServiceWorld(access, new DeploymentSettings { AppVersion = version });
        List<(bool, bool)> heard = [];

        FireBaseSDKManager.Instance.RegisterRemoteListener(Listen);
        world.Run(0.2);
        // The values have arrived by now and no frame runs before the assertion, so this
        // registration must call back at once.
        FireBaseSDKManager.Instance.RegisterRemoteListener(Listen);

        Assert.Equal([(battles, ads), (battles, ads)], heard);

        void Listen() => heard.Add((SDK_Remote.GetOpenPvpSwitch(), SDK_Remote.GetShowAdmobAdsSwitch()));
    }

    [Fact]
    public async Task WithTheServerDownNoListenerRuns()
    {
        await using var access = new ServerAccess(new Settings { ServerUrl = "http://127.0.0.1:1" }, "", _ => { });
        using var world = new ServiceWorld(access);
        var hasRun = false;

        FireBaseSDKManager.Instance.RegisterRemoteListener(() => hasRun = true);
        world.Run(1);

        // Without this check, an unset flag could merely mean that the fetch was still pending.
        Assert.Equal(FetchStatus.Failure, Outside.Current.RemoteConfig.Info.Status);
        Assert.False(hasRun);
    }
}
