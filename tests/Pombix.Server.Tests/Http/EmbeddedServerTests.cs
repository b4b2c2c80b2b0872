/*
 * Checks what the embedded server makes of its data folder when it starts: settings in
 * appsettings.json, and stored files that cannot be read. Files are changed while the server is
 * stopped.
 */
namespace Pombix.Server.Tests;

public sealed class EmbeddedServerTests : ServerTest
{
    [Fact]
    public async Task SwitchesHaveDefaultsThatTheConfigurationOverrides()
    {
        Assert.Equal(
            """{"pvp_total_switch":true,"pvp_version_compare":0,"show_ads":true}""",
            await Client.Http.GetStringAsync("/switches"));

        await RestartAsync(() => File.WriteAllText(
            DataFile("appsettings.json"), """{ "switches": { "pvp_version_compare": 12, "show_ads": false } }"""));

        Assert.Equal(
            """{"pvp_total_switch":true,"pvp_version_compare":12,"show_ads":false}""",
            await Client.Http.GetStringAsync("/switches"));
    }

    [Theory]
    [InlineData("server.db")]
    [InlineData("private-key.pem")]
    [InlineData("pass-phrase.txt")]
    public async Task ADamagedFileIsSetAsideSoThatTheGameStillHasAServer(string name)
    {
        // The restart also makes a new client with the server's current key and pass phrase, so
        // the post below is sealed to match.
        await RestartAsync(() => File.WriteAllText(DataFile(name), new string('?', 500)));

        Assert.Equal("1", Values((await Client.PostScoreAsync("ann", 5))["Rank"], "RankDay"));
        Assert.True(File.Exists(DataFile($"{name}.damaged")));
    }
}
