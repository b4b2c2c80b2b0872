using static System.FormattableString;

namespace Pombix.Playtest.HardUse;

/// <summary>Picks commands at random, with a taste for buttons that it has seldom tried.</summary>
internal sealed class Monkey(Random random, Hardship hardship)
{
    /// <summary>The buttons that lead towards the home screen, the surest first.</summary>
    private static readonly string[] Exits =
    [
        "btn_Yes", "btn_Ensure", "btn_collectAd", "btn_closeAd", "btn_cancelShare", "btn_Home", "btn_main", "btn_OK",
        "btn_Back", "btn_Close", "btn_close", "btn_canel", "btn_exit", "btn_Get", "btn_pauseOnline", "btn_pause",
        "btn_restart", "btn_Welcome",
    ];

    private readonly Dictionary<(string Window, string Button), int> _tries = [];

    /// <summary>The links that may be handed to the game.</summary>
    public List<string> Links { get; } = [.. Mischief.Links];

    /// <summary>One action, as the commands that make it up.</summary>
    /// <param name="look">Lists the buttons, which takes longer than most actions do.</param>
    public async Task<string[]> ChooseAsync(IReadOnlyList<string> windows, Func<Task<Tappable[]>> look)
    {
        var top = windows.LastOrDefault(window => window is not ("Panel_Notice" or "Panel_PXEmoji")) ?? "";
        var draw = random.Next(100);
        if ((top, draw) is ("Panel_MainGame" or "Panel_MainGameOnline", >= 18 and < 90))
            return Play();

        var buttons = await look();
        return (top, draw) switch
        {
            (_, < 18) => Fidget(buttons),
            ("Panel_OnlineMatch", < 92) when buttons.All(button => button.Name != "btn_join") => [Wait(4)],
            ("Panel_RewardedAd" or "Panel_Loading", < 80) => [Wait(3)],
            _ when buttons.Length == 0 || random.OneIn(6) => [Wait(1.5)],
            _ => Press(top, buttons),
        };
    }

    /// <summary>What a player who wants to get home would do next.</summary>
    public string[] Retreat(Tappable[] buttons)
    {
        var exit = Exits.Select(name => Array.Find(buttons, button => button.Name == name)).FirstOrDefault(Exists);
        if (exit?.Name == "btn_Ensure")
            return ["tap inputField", "type Ann", Tap(exit), "wait 0.5"];

        // The tutorial has no exit, but goes on when pieces are dropped.
        return [exit is not null && !random.OneIn(10) ? Tap(exit) : $"tapat {Anywhere()}", "wait 0.5"];

        static bool Exists(Tappable? button) => button is not null;
    }

    private static string Tap(Tappable button) => Invariant($"tapat {button.X} {button.Y}");

    private string[] Press(string window, Tappable[] buttons)
    {
        // Numbered buttons count as one, or the level map would hold the monkey for ever.
        var kinds = buttons.GroupBy(button => string.Concat(button.Name.Where(letter => !char.IsDigit(letter))));
        var kind = random.Pick([.. kinds], kind => Appeal(window, kind.Key));
        _tries[(window, kind.Key)] = _tries.GetValueOrDefault((window, kind.Key)) + 1;
        var tap = Tap(random.Pick([.. kind]));
        return random.Next(10) switch
        {
            0 => [tap],
            1 => [tap, tap],
            _ when kind.Key is "inputField" or "btn_inputText" => [tap, Type(), Wait(0.3)],
            _ => [tap, Wait(0.8)],
        };
    }

    private double Appeal(string window, string button)
    {
        // A fair draw would seldom get to where the hardship is felt.
        var liking = (hardship, button) switch
        {
            (Hardship.Peer, "btn_Online" or "btn_Rand" or "btn_Welcome") => 60,
            (Hardship.Server, "btn_Online" or "btn_rank" or "btn_createRoom" or "btn_findRoom" or "btn_Welcome") => 15,
            (_, "btn_start" or "btn_Online" or "btn_Rand" or "btn_Shop" or "btn_Unlock" or "btn_Yes") => 6,
            _ => 1,
        };
        return liking / Math.Sqrt(1 + _tries.GetValueOrDefault((window, button)));
    }

    private string[] Play() => random.Next(100) switch
    {
        // Large pieces end a game in seconds, and a pair of them makes the title piece.
        < 12 => [Invariant($"put {random.Next(6, 12)} {random.Next(300, 780)} {random.Next(500, 1200)}"), Wait(1)],
        < 14 => ["put 10 420 600", "put 10 660 600", Wait(1)],
        < 18 => [Wait(8)],
        < 30 => [$"drag {Anywhere()} {Anywhere()}"],
        _ => [$"tapat {Anywhere()}", Wait(0.6)],
    };

    private string[] Fidget(Tappable[] buttons) => random.Next(100) switch
    {
        < 20 => [$"tapat {Anywhere()}"],
        < 45 => [$"drag {Somewhere(buttons)} {Somewhere(buttons)}"],
        < 53 => [$"press {Somewhere(buttons)}", Wait(1)],
        < 58 => [$"release {Somewhere(buttons)}"],
        < 64 => [Invariant($"wheel {random.Next(-9, 10)}")],
        < 72 => [$"key {random.Pick(Enum.GetValues<Key>())}"],
        < 78 => [Type()],
        < 84 => ["background", Wait(1)],
        < 91 => ["foreground"],
        < 94 => [Invariant($"give {random.Next(200)}")],
        _ => [$"link {random.Pick(Links)}"],
    };

    private string Type() => $"type {(random.OneIn(2) ? "123456" : random.Pick(Mischief.Texts))}";

    private string Wait(double atMost) => Invariant($"wait {random.NextDouble() * atMost:0.00}");

    /// <summary>Now and then in the bars beside the canvas.</summary>
    private string Anywhere() => Invariant($"{random.Next(-40, 1120)} {random.Next(-40, 1960)}");

    private string Somewhere(Tappable[] buttons) =>
        buttons.Length > 0 && !random.OneIn(3) && random.Pick(buttons) is var button
            ? Invariant($"{button.X} {button.Y}")
            : Anywhere();
}
