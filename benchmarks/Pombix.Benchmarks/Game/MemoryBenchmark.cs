/*
 * Prints resident memory and live objects at the home screen, every ten minutes through an hour of
 * single games, and after some of twenty battles, then the peak of the process. PlayASecond is the
 * step under all of it: it advances the game, draws once, and either taps the way out of an
 * interrupting window or drops a piece. PlayUntil repeats it until a wanted window shows, which
 * ties the single games and the battles together in one session.
 */
using System.Diagnostics;
using Game;
using SkiaSharp;

namespace Pombix.Benchmarks;

/// <summary>What a headless game holds in memory over an hour of single games and then twenty battles.</summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const int Minutes = 60;
    private const int Battles = 20;
    private const int Width = 540;
    private const int Height = 960;
    private const double Megabyte = 1024 * 1024;

    /// <summary>The way on from each window that interrupts play.</summary>
    private static readonly Dictionary<string, string> Exits = new()
    {
        ["Panel_RankUp"] = "btn_Close",
        ["Panel_Lose"] = "btn_restart",
        ["Panel_Rating"] = "btn_close",
        ["Panel_OnlineOver"] = "btn_Get",
        ["Panel_WinStreak"] = "btn_Hide",
        ["Panel_OnlineMergePX"] = "btn_Hide",
    };

    public string Name => "memory";

    public async Task RunAsync()
    {
        await using var game = new BattleSession();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Counts drops across the whole run, so that they spread over the board: x goes 170, 400,
        // 630, 860, 350 and on.
        var taps = 0;

        // Drawn now and then, so that the caches of pictures and shaped text fill as they do in a window.
        string PlayASecond()
        {
            var window = game.Try("wait 1").Windows[^1];
            game.Runtime.Draw(surface.Canvas, Width, Height);
            if (Exits.TryGetValue(window, out var exit))
                game.Try($"tap {window}/{exit}");
            else if (window is nameof(Panel_MainGame) or nameof(Panel_MainGameOnline))
                game.Do($"tapat {170 + taps++ * 230 % 740} 800");
            // The name was read before the tap, so a caller that waits for a window with an exit
            // gets control after that exit was tried.
            return window;
        }

        void PlayUntil(string window)
        {
            // The condition itself plays the second; the body only guards against never arriving.
            for (var seconds = 0; PlayASecond() != window; seconds++)
            {
                if (seconds > 1800)
                    throw new InvalidOperationException($"Stuck in {PlayASecond()} on the way to {window}.");
            }
        }

        Array.ForEach(BattleSession.Arrive, game.Do);
        Report("Home screen");

        game.Do("tap btn_start");
        for (var second = 1; second <= Minutes * 60; second++)
        {
            PlayASecond();
            if (second % 600 == 0)
                Report($"{second / 60} minutes");
        }

        // The hour may end on an interrupting window, where there is no game to pause.
        PlayUntil(nameof(Panel_MainGame));
        Array.ForEach(["tap btn_pause", "wait 1", "tap btn_main"], game.Do);
        for (var battle = 1; battle <= Battles; battle++)
        {
            PlayUntil(nameof(Panel_Welcome));
            Array.ForEach(["tap btn_Online", "until Panel_OnlineModeChoose", .. BattleSession.Match], game.Do);
            PlayUntil(nameof(Panel_OnlineOver));
            // Reports after battles 1, 5, 10, 15 and 20.
            if (battle == 1 || battle % 5 == 0)
                Report($"Battle {battle}");
        }

        Console.WriteLine($"Peak: {Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte:0} MB resident");
    }

    private static void Report(string moment)
    {
        // Read before the collection, which a player's game would not get.
        var resident = Environment.WorkingSet;
        // Forcing a full collection leaves garbage out, so growth from one report to the next is
        // memory still referenced.
        var alive = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"{moment}: {resident / Megabyte:0} MB resident, {alive / Megabyte:0.0} MB of live objects");
    }
}
