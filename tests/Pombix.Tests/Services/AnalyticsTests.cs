/*
 * Checks how analytics events are sent and how their file is kept. Two tests raise events in a
 * ServiceWorld and compare the lines collected in Analytics, which stay empty until the world
 * runs. The third writes to an EventFile directly, without a world.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Pombix.Host;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class AnalyticsTests
{
    [Fact]
    public void EarlyEventsAreSentInOrderWithTheirOwnParametersAndKinds()
    {
        using var world = new ServiceWorld();
        PombixEvent.GameFinish(2, 3);
        PombixEvent.HumanOrRobot_Online(true, 1200);
        Assert.Empty(world.Analytics);

        // The first run sends the SDK's own line, then the two events that were waiting.
        world.Run(0.1);
        PombixEvent.Share_show(ShareSence.MatchRoomNum);
        PombixEvent.Player_Click_Coin_2();
        // An empty name leaves no line in the list below, and null parameters do no harm.
        FireBaseSDKManager.Instance.SendEvent("", null);
        // A decimal is sent as 'error', NaN as null, and the smallest long with all its digits.
        FireBaseSDKManager.Instance.SendEvent("odd", new() { ["a"] = 1m, ["b"] = double.NaN, ["c"] = long.MinValue });

        Assert.Equal(
        [
            "SDK {'IniFirebaseSDK':'Success'}",
            "s_game_finish {'time':2.0,'num':3}",
            "s_HumanOrRobot_Online {'isHuman':'true','time':1200}",
            "s_share_show {'sence':'3'}",
            "s_Player_Click_Coin*2",
            "odd {'a':'error','b':null,'c':-9223372036854775808}",
        ], world.Analytics);
    }

    [Fact]
    public void EveryOperationSendsAnEventOfItsOwnWithAllItsValues()
    {
        using var world = new ServiceWorld();
        var operations = typeof(PombixEvent).GetMethods(BindingFlags.Public | BindingFlags.Static);
        foreach (var operation in operations)
        {
            // Strings get "x" and other types their default value, so an operation added later is
            // covered without a change here.
            operation.Invoke(null, [.. operation.GetParameters().Select(parameter =>
                parameter.ParameterType == typeof(string) ? "x" : Activator.CreateInstance(parameter.ParameterType))]);
        }

        world.Run(0.1);

        var events = world.Analytics[1..];
        Assert.Distinct(events.Select(line => line.Split(' ')[0]));
        // Each parameter prints one colon, and neither "x" nor the default values add another, so
        // colons count the values sent.
        Assert.Equal(
            operations.Select(operation => operation.GetParameters().Length),
            events.Select(line => line.Count(':')));
        Assert.DoesNotContain(events, line => line.Contains("'error'"));
    }

    [Fact]
    public void TheFileIsBoundedAndKeepsItsNewestLinesWhole()
    {
        using var folder = new TempFolder();
        var file = new EventFile(folder["events"], maxBytes: 1000);
        for (var i = 0; i < 200; i++)
            file.Write($"event{i}", new EventParameter("name", "two\nlines \"quoted\" \ud800"));
        new EventFile(folder["missing/events"]).Write("dropped");

        // The sum takes in every file in the folder, so it may pass maxBytes, yet it stays far
        // below what 200 events would need.
        Assert.InRange(new DirectoryInfo(folder.Path).GetFiles().Sum(part => part.Length), 1000, 2400);
        var events = File.ReadLines(folder["events"]).Select(line => JsonNode.Parse(line)!).ToArray();
        Assert.Equal("event199", (string?)events[^1]["event"]);
    }
}
