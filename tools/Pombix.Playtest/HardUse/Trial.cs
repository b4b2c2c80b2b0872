/*
 * Plays the game at random in a child process, launch after launch on one profile, and gathers
 * what goes wrong in Findings. RunAsync splits the actions into launches; each launch sends the
 * commands that the monkey picks, and after each action compares the player's progress with the
 * last one known. The windows, the progress and the trail of steps outlive a launch, so the first
 * check after a restart tells whether it lost anything. Depending on the hardship, launches end in
 * a kill, saves are damaged between them, or a server and a peer make trouble.
 */
using System.Diagnostics;

namespace Pombix.Playtest.HardUse;

/// <summary>
/// A seeded run of random play over the whole game. Nothing may throw, the gold may never be negative, there must
/// always be a way home, and a restart may lose nothing that the player has gained.
/// </summary>
public sealed class Trial
{
    /// <summary>The actions between two kills, or two rounds of damage to the saves.</summary>
    public const int ShortLaunch = 60;

    /// <summary>Longer than the game waits for a server, which it does by the wall clock.</summary>
    private static readonly TimeSpan WayHomePatience = TimeSpan.FromSeconds(35);

    private const int WayHomeSteps = 200;
    private const int TrailLength = 60;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pombix-");
    private readonly Findings _findings = new();
    private readonly Queue<string> _trail = [];
    private readonly Hardship _hardship;
    private readonly int _seed;
    private readonly Random _random;
    private readonly Monkey _monkey;
    private PlaytestProcess? _game;
    private UnreliableServer? _server;
    private HostilePeer? _peer;
    private IReadOnlyList<string> _windows = [];
    /// <summary>
    /// The last progress seen, or null when there is nothing to compare with: before the first
    /// check, and after damage that did not spare the saves.
    /// </summary>
    private Progress? _progress;

    private Trial(Hardship hardship, int seed)
    {
        (_hardship, _seed, _random) = (hardship, seed, new Random(seed));
        // The monkey draws from the trial's own generator, so one draw more or less in either
        // shifts the choices that follow for the same seed.
        _monkey = new Monkey(_random, hardship);
    }

    /// <summary>
    /// CreateSubdirectory also returns a folder that exists, so the first use makes it and later
    /// launches find the same saves.
    /// </summary>
    private string ProfileFolder => _folder.CreateSubdirectory("profile").FullName;

    private int ActionsPerLaunch => _hardship switch
    {
        Hardship.Kills or Hardship.Saves => ShortLaunch,
        Hardship.Server => 300,
        _ => 2500,
    };

    /// <summary>Plays so many actions; the steps that prove the way home are not counted among them.</summary>
    public static async Task<Findings> RunAsync(Hardship hardship, int seed, int actions)
    {
        var trial = new Trial(hardship, seed);
        try
        {
            await trial.StartOthersAsync();
            // With 130 actions and 60 to a launch, this plays launches of 60, 60 and 10.
            for (var left = actions; left > 0; left -= trial.ActionsPerLaunch)
                await trial.LaunchAndPlayAsync(Math.Min(left, trial.ActionsPerLaunch));
            return trial._findings;
        }
        finally
        {
            trial._peer?.Client.Dispose();
            // Without a server, the default ValueTask completes at once. The folder goes last, as
            // the server's data lies in it.
            await (trial._server?.DisposeAsync() ?? default);
            trial._folder.Delete(recursive: true);
        }
    }

    private async Task StartOthersAsync()
    {
        if (_hardship is not (Hardship.Peer or Hardship.Server))
            return;

        _server = new UnreliableServer(_seed, _findings) { SpoilsReplies = _hardship == Hardship.Server };
        await _server.StartAsync(Path.Combine(_folder.FullName, "server"), ProfileFolder);
        // The server must run first, since its address is part of these links; escaping keeps the
        // inner link whole as one query value.
        _monkey.Links.AddRange(Mischief.Links.Select(link => $"{_server.Url}link/?link={Uri.EscapeDataString(link)}"));
        if (_hardship == Hardship.Peer)
            _peer = new HostilePeer(_server.Url, new Random(_seed), _findings);
    }

    private async Task LaunchAndPlayAsync(int actions)
    {
        List<string> options = ["--profile", ProfileFolder, "--seed", $"{_random.Next()}"];
        options.AddRange("--language", $"{_random.Pick(Enum.GetValues<SystemLanguage>())}");
        if (_hardship == Hardship.Server && _random.OneIn(2))
            options.Add("--impatient");
        if (_random.OneIn(5))
            options.Add(_random.Pick(_monkey.Links));

        _findings.Count("launches");
        Note($"[launch {string.Join(' ', options[2..])}]");
        // Leaving this block kills a game that still runs. For Hardship.Kills that is the kill
        // itself, and for Hardship.Saves it means that the files are damaged only after the game
        // has ended.
        await using (_game = new PlaytestProcess(options))
        {
            try
            {
                await PlayAsync(actions);
            }
            catch (Exception error) when (error is IOException or TimeoutException)
            {
                // A game that ends or hangs costs only the rest of this launch; the next one goes
                // on with the same profile.
                Fault(error.Message);
            }
        }

        if (_hardship == Hardship.Saves)
        {
            // Damage that spares every value must lose none of them.
            var isSpared = SaveDamage.Apply(ProfileFolder, _random);
            _findings.Count("stores rebuilt", isSpared ? 1 : 0);
            // Values may rightly be gone now, so the next check must start afresh instead of
            // reporting a loss.
            if (!isSpared)
                _progress = null;
        }
    }

    private async Task PlayAsync(int actions)
    {
        await DoAsync($"tapat {_random.Next(1080)} {_random.Next(1920)}");
        if (await DoAsync("until Panel_Welcome 60") is { Error: { } error })
            throw new IOException($"The game did not start: {error}");

        // _progress still dates from the launch before, so this check spans the restart. Differing
        // values alone are no fault: a command cut short by a kill may already have earned
        // something.
        var restored = (await DoAsync("progress")).ValueAs<Progress>();
        _findings.Count("restarts with new values", _progress is not null && restored != _progress ? 1 : 0);
        Check(restored);
        for (; actions > 0; actions--)
        {
            await ActAsync(await _monkey.ChooseAsync(_windows, ButtonsAsync));
            _findings.Count("actions");

            // Drawing runs code of its own, and nothing else here draws.
            if (_random.OneIn(_hardship == Hardship.None ? 200 : 50))
                await DoAsync($"shot {Path.Combine(_folder.FullName, "shot.png")}");
            if (_random.OneIn(200) || (actions == 1 && _random.OneIn(2)))
                await GoHomeAsync();
        }

        if (_hardship == Hardship.Kills)
        {
            await AwaitKillAsync();
            return;
        }

        await DoAsync("quit");
        await _game!.AwaitExitAsync();
    }

    /// <summary>Starts an action, and returns while the game is most likely in the middle of it.</summary>
    private async Task AwaitKillAsync()
    {
        var commands = _random.OneIn(4) ? ["background"] : await _monkey.ChooseAsync(_windows, ButtonsAsync);
        Note($"[killed during {string.Join(", ", commands)}]");
        // The answers are left unread, because the caller disposes of the process as soon as this
        // method returns.
        _game!.Send(commands);
        // A delay under 3 ms is spun, since timers are too coarse for it. It runs by the wall
        // clock, so the same seed need not kill at the same point twice.
        var (watch, delay) = (Stopwatch.StartNew(), TimeSpan.FromMicroseconds(_random.Next(3000)));
        SpinWait.SpinUntil(() => watch.Elapsed >= delay);
        _findings.Count("kills");
    }

    private async Task ActAsync(string[] commands)
    {
        // DoAsync returns the last answer, so "progress" must stay at the end.
        Check((await DoAsync([.. commands, "progress"])).ValueAs<Progress>());

        // The relay's clock and its limit on messages are real, so game time must not run far ahead.
        if (_peer?.Act() == true)
            await Task.Delay(40);

        // The odds are per action: a dead server returns after 15 on average, while a live one
        // dies after 100, or after 400 with a peer.
        if (_server is not null && _random.OneIn(_server.IsDead ? 15 : _peer is null ? 100 : 400))
        {
            _server.IsDead = !_server.IsDead;
            Note($"[server dead: {_server.IsDead}]");
        }
    }

    private async Task GoHomeAsync()
    {
        Note("[going home]");
        await DoAsync("foreground", "release 0 0");
        var watch = Stopwatch.StartNew();
        // The buttons are asked for anew before each step, which also refreshes the _windows that
        // IsHome reads.
        for (var steps = 0; await ButtonsAsync() is var buttons && !IsHome(buttons); steps++)
        {
            // Both limits must be passed: quick steps could use up 200 while the game still waits
            // for a server, and slow ones could use up the time after only a few.
            if (steps > WayHomeSteps && watch.Elapsed > WayHomePatience)
                throw new IOException($"No way home from {string.Join(", ", _windows)}.");

            // Only the way in tells how the game got stuck.
            var trail = _trail.ToArray();
            await ActAsync(_monkey.Retreat(buttons));
            // Steps 0 to 6 stay in the trail. After each later one the trail is put back as it
            // was, or 60 retreats would push out what led here.
            if (steps > 6)
            {
                _trail.Clear();
                Array.ForEach(trail, Note);
            }

            if (steps > WayHomeSteps)
                await Task.Delay(100);
        }

        _findings.Count("ways home");
    }

    /// <summary>
    /// A notice may lie on top, but the start button must be tappable too, as the welcome window
    /// alone does not prove that the player can go on.
    /// </summary>
    private bool IsHome(Tappable[] buttons) =>
        _windows.Except(["Panel_Notice"]).SequenceEqual(["Panel_Welcome"])
        && buttons.Any(button => button.Name == "btn_start");

    private void Check(Progress now)
    {
        (var old, _progress) = (_progress, now);
        if (now.Gold < 0)
            Fault("The gold is negative.");
        if (old is null)
            return;

        // Gold may fall only if something was gained in the same interval: 500 to 200 with 3 to 4
        // owned is a purchase, but with 3 still owned it is a loss.
        var isPurchase = now.Gold < old.Gold && now.Owned > old.Owned;
        var isLoss = now.Id != old.Id || (old.Name is not null && now.Name is null)
            || (now.Gold < old.Gold && !isPurchase) || now.Owned < old.Owned
            || now.BestScore < old.BestScore || now.Games < old.Games || now.Battles < old.Battles;
        if (isLoss)
            Fault($"Something was lost between {old} and {now}.");

        _findings.Count("purchases", isPurchase ? 1 : 0);
        _findings.Count("single games", now.Games - old.Games);
        _findings.Count("battles", now.Battles - old.Battles);
    }

    private async Task<Tappable[]> ButtonsAsync() => (await DoAsync("glance")).ValueAs<Tappable[]?>() ?? [];

    /// <summary>Gives the last command's answer.</summary>
    private async Task<Answer> DoAsync(params string[] commands)
    {
        // The commands go out together and are answered in order, one answer each. At least one is
        // needed, or there would be no answer to return.
        _game!.Send(commands);
        Answer answer = null!;
        foreach (var command in commands)
        {
            // Noted before the answer is awaited, so a command that ends the game is in the trail.
            // The two queries are left out, as they would crowd out real steps.
            if (command is not ("glance" or "progress"))
                Note(command);
            Observe(answer = await _game.ReceiveAsync());
        }

        return answer;
    }

    private void Observe(Answer answer)
    {
        if (!answer.Windows.SequenceEqual(_windows))
            Note($"[{string.Join(' ', answer.Windows)}]");
        // Only a window that was not in the previous answer counts, so this must come before
        // _windows is replaced.
        if (answer.Windows.Except(_windows).Contains("Panel_RewardedAd"))
            _findings.Count("videos");

        _windows = answer.Windows;
        _findings.Windows.UnionWith(_windows);
        foreach (var error in answer.Errors)
            Fault(error);
    }

    private void Note(string step)
    {
        _trail.Enqueue(step);
        if (_trail.Count > TrailLength)
            _trail.Dequeue();
    }

    private void Fault(string fault)
    {
        // The hardship and seed tell which trial to repeat, and the action number counts across
        // its launches.
        var steps = $"{_hardship}, seed {_seed}, action {_findings["actions"]}: {string.Join("; ", _trail)}";

        // At once, since a long run takes minutes.
        if (_findings.AddFault(fault, steps))
            Console.Error.WriteLine($"{fault}\n  {steps}");
    }
}
