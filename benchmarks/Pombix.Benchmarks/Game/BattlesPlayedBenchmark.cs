using Game;
using Pombix.Playtest;
using SkiaSharp;

namespace Pombix.Benchmarks;

/// <summary>
/// What battles against the computer leave to the collector in their frames of play, played as a person plays them
/// from the game's start: three in a row, a drop every 0.7 s, every frame drawn as a window draws it. With GIVE_UP=1
/// the first is given up after 15 drops, so that the next is the first to reach what a whole battle shows. A frame of
/// play is one of a battle under way, from its first frame, 2.5 s before the first drop; the frames of its start, of
/// its pause and of its end run as commands and are not counted, nor, as in `garbage`, is a frame in which a collection
/// paused the game thread counted with the others.
/// </summary>
internal sealed class BattlesPlayedBenchmark : IBenchmark
{
    private const int Battles = 3;
    private const int Width = 540;
    private const int Height = 960;
    private const int FramesADrop = 42;
    private const int DropsBeforeGivingUp = 15;

    // The computer plays on its own before the first drop.
    private const int FramesBeforeTheFirstDrop = 150;

    // A battle's clock ends it long before.
    private const int MostDrops = 400;

    private static readonly int[] Places = [200, 540, 880, 350, 730, 460, 620, 280, 800];

    private static readonly string[] GiveUp =
        ["tap btn_pauseOnline", "wait 0.5", "tap btn_Home", "wait 0.3", "tap btn_Yes", "wait 0.05"];

    private static readonly Dictionary<string, string> Exits = new()
    {
        ["Panel_OnlineOver"] = "btn_Get",
        ["Panel_WinStreak"] = "btn_Hide",
        ["Panel_OnlineMergePX"] = "btn_Hide",
        ["Panel_RankUp"] = "btn_Close",
        ["Panel_Rating"] = "btn_close",
    };

    public string Name => "battles";

    public async Task RunAsync()
    {
        var givesUp = Environment.GetEnvironmentVariable("GIVE_UP") == "1";
        await using var game = new BattleSession(new PlaytestOptions { Seed = 3 });
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        var changed = new List<SKRectI>();
        var input = game.Runtime.Input;
        void Draw() => game.Runtime.DrawChanges(canvas, Width, Height, changed);

        Array.ForEach(BattleSession.Approach, game.Do);
        Draw();
        for (var battle = 1; battle <= Battles; battle++)
        {
            Array.ForEach(["tap btn_Rand", "until Panel_MainGameOnline 60"], game.Do);
            Draw();
            var (frames, bytes, allocating, pausedFrames, pausedBytes) = (0, 0L, 0, 0, 0L);
            var lastDrop = givesUp && battle == 1 ? DropsBeforeGivingUp : MostDrops;
            var begun = false;
            for (var frame = -FramesBeforeTheFirstDrop; frame < lastDrop * FramesADrop; frame++)
            {
                if (frame >= 0 && frame % FramesADrop == 0)
                {
                    var place = new Vector2(Places[frame / FramesADrop % Places.Length], 1500);
                    input.PressPointer(place);
                    input.ReleasePointer(place);
                }

                var pausedBefore = GC.GetTotalPauseDuration();
                var before = GC.GetAllocatedBytesForCurrentThread();
                game.Tick();
                Draw();
                var made = GC.GetAllocatedBytesForCurrentThread() - before;
                // The window counts down before play begins.
                if (!IsPlaying)
                {
                    if (begun)
                        break;
                    continue;
                }

                begun = true;
                if (GC.GetTotalPauseDuration() != pausedBefore)
                    (pausedFrames, pausedBytes) = (pausedFrames + 1, pausedBytes + made);
                else
                    (frames, bytes, allocating) = (frames + 1, bytes + made, allocating + (made > 0 ? 1 : 0));
            }

            var given = IsPlaying;
            if (given)
                Array.ForEach(GiveUp, game.Do);
            Console.WriteLine($"Battle {battle}{(given ? ", given up" : "")}: {bytes} bytes in {allocating} of " +
                $"{frames} frames of play; {pausedBytes} bytes by the thread's count in {pausedFrames} frames that a " +
                "collection paused");
            GoHome(game);
            Array.ForEach(["tap btn_Online", "until Panel_OnlineModeChoose"], game.Do);
            Draw();
        }
    }

    private static bool IsPlaying => GameMediation.m_GameOnlineState == GameOnlineState.playing;

    private static void GoHome(BattleSession game)
    {
        for (var second = 0; second < 60; second++)
        {
            var window = game.Try("wait 1").Windows[^1];
            if (window == "Panel_Welcome")
                return;
            if (Exits.TryGetValue(window, out var exit))
                game.Try($"tap {window}/{exit}");
        }

        throw new InvalidOperationException("The battle's end did not lead home.");
    }
}
