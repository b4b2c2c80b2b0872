using System.Diagnostics;
using Game;
using SkiaSharp;

namespace Pombix.Benchmarks;

/// <summary>
/// What ten minutes of single games leave to the collector: a drop every 0.6 s, every frame drawn as a window draws
/// it, and the way on taken from whatever interrupts play. Frames of play (a game running, not yet lost) are counted
/// apart from the frames of a game's end (from the frame in which it is lost until the next starts), which pop the
/// board and bring up the windows of the result. A frame of play in which a collection paused the game thread is
/// counted apart as well: the pause in which a background collection finishes its marking takes back the thread's
/// allocation block, and the thread's count of bytes then takes in the room left unused in it (up to some 8 KB) though
/// no object was made.
/// </summary>
internal sealed class GarbageBenchmark : IBenchmark
{
    private const int Minutes = 10;
    private const int Width = 540;
    private const int Height = 960;
    private const int FramesADrop = 36;

    private static readonly Dictionary<string, string> Exits = new()
    {
        ["Panel_RankUp"] = "btn_Close",
        ["Panel_Lose"] = "btn_restart",
        ["Panel_Rating"] = "btn_close",
    };

    public string Name => "garbage";

    public async Task RunAsync()
    {
        await using var game = new BattleSession();
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        var changed = new List<SKRectI>();
        var input = game.Runtime.Input;

        // The frames that a command runs are drawn afterwards, as the window would have drawn them, and not counted:
        // a tap that starts a game runs the frame that builds it, and its first drawing belongs to that frame.
        Array.ForEach(BattleSession.Arrive, game.Do);
        game.Runtime.DrawChanges(canvas, Width, Height, changed);
        game.Do("tap btn_start");
        game.Do("wait 2");
        game.Runtime.DrawChanges(canvas, Width, Height, changed);

        var (frames, playing, allocating, bytes, drops) = (0, 0, 0, 0L, 0);
        var (ending, endAllocating, endBytes, games) = (0, 0, 0L, 0);
        var (pausedPlaying, pausedAllocating, pausedBytes) = (0, 0, 0L);
        var globals = GlobalDataManager.Instance;
        var (collections, paused, worstPause) = (GC.CollectionCount(0), GC.GetTotalPauseDuration(), TimeSpan.Zero);
        var worstCollectingFrame = TimeSpan.Zero;
        var generations = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var window = nameof(Panel_MainGame);
        var byGame = new long[4];
        for (; frames < Minutes * 3600; frames++)
        {
            if (frames % 60 == 0)
            {
                window = game.Try("wait 0").Windows[^1];
                if (Exits.TryGetValue(window, out var exit))
                {
                    game.Try($"tap {window}/{exit}");
                    game.Runtime.DrawChanges(canvas, Width, Height, changed);
                }
            }

            var isPlaying = window == nameof(Panel_MainGame);
            if (isPlaying && frames % FramesADrop == 0)
            {
                var place = new Vector2(170 + drops++ * 230 % 740, 1500);
                input.PressPointer(place);
                input.ReleasePointer(place);
            }

            var wasLost = globals.islose;
            var pausedBefore = GC.GetTotalPauseDuration();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            game.Tick();
            game.Runtime.DrawChanges(canvas, Width, Height, changed);
            var took = Stopwatch.GetElapsedTime(started);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (wasLost || globals.islose)
                (ending, endBytes, endAllocating) = (ending + 1, endBytes + made, endAllocating + (made > 0 ? 1 : 0));
            else if (GameMediation.m_GameState == GameState.playing && GC.GetTotalPauseDuration() != pausedBefore)
                (pausedPlaying, pausedBytes, pausedAllocating) =
                    (pausedPlaying + 1, pausedBytes + made, pausedAllocating + (made > 0 ? 1 : 0));
            else if (GameMediation.m_GameState == GameState.playing)
            {
                (playing, bytes, allocating) = (playing + 1, bytes + made, allocating + (made > 0 ? 1 : 0));
                byGame[Math.Min(games, byGame.Length - 1)] += made;
            }

            if (!wasLost && globals.islose)
                games++;

            if (GC.CollectionCount(0) != collections)
            {
                collections = GC.CollectionCount(0);
                worstCollectingFrame = took > worstCollectingFrame ? took : worstCollectingFrame;
                foreach (var pause in GC.GetGCMemoryInfo(GCKind.Any).PauseDurations)
                    worstPause = pause > worstPause ? pause : worstPause;
            }
        }

        var pauses = GC.GetTotalPauseDuration() - paused;
        var (gen0, gen1, gen2) = (GC.CollectionCount(0) - generations.Item1, GC.CollectionCount(1) - generations.Item2,
            GC.CollectionCount(2) - generations.Item3);
        Console.WriteLine($"{Minutes} minutes, {frames} frames, {playing} of them in play and {ending} at a game's " +
            $"end, {drops} drops");
        Console.WriteLine($"In play: {bytes / (double)Math.Max(1, playing):0.0} bytes a frame on average, " +
            $"{bytes / 1024.0:0.0} KB in all; {allocating} frames allocated anything");
        Console.WriteLine($"In play by game: {byGame[0] / 1024.0:0.0} KB in the first, " +
            $"{byGame[1] / 1024.0:0.0} in the second, {byGame[2] / 1024.0:0.0} in the third, " +
            $"{byGame[3] / 1024.0:0.0} in the {games - 2} after them");
        Console.WriteLine($"In play, in the {pausedPlaying} frames that a collection paused: {pausedBytes} bytes by " +
            $"the thread's count, which takes in the room left in its allocation block as the pause retires it; " +
            $"{pausedAllocating} frames counted any");
        Console.WriteLine($"At a game's end: {endBytes / (double)Math.Max(1, ending):0} bytes a frame on average, " +
            $"{endBytes / 1048576.0:0.00} MB in all; {endAllocating} frames allocated anything");
        Console.WriteLine($"Collections: {gen0} of generation 0, {gen1} of 1, {gen2} of 2; " +
            $"paused {pauses.TotalMilliseconds:0} ms in all, {pauses.TotalMilliseconds / Math.Max(1, gen0):0.0} ms " +
            $"each on average, worst {worstPause.TotalMilliseconds:0.0} ms; the slowest frame with a collection took " +
            $"{worstCollectingFrame.TotalMilliseconds:0.0} ms");
    }
}
