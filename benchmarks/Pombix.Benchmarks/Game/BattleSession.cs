using Game;
using PanelMain;
using Pombix.Engine;
using Pombix.Playtest;

namespace Pombix.Benchmarks;

/// <summary>The real game on its way into a random battle.</summary>
internal sealed class BattleSession(PlaytestOptions? options = null) : Session(options)
{
    /// <summary>Takes a new player to the home screen.</summary>
    public static readonly string[] Arrive =
    [
        "until Panel_EditName", "type Bot", "tap btn_Ensure", "wait 0.2", "tap Panel_DailyCheckIn/btn_Back", "wait 0.6",
    ];

    /// <summary>Takes a new player to the choice of a battle's mode.</summary>
    public static readonly string[] Approach = [.. Arrive, "tap btn_Online", "until Panel_OnlineModeChoose"];

    /// <summary>Takes it from there to the start of play.</summary>
    public static readonly string[] Match = ["tap btn_Rand", "until Panel_MainGameOnline 60", "wait 2.5"];

    /// <summary>Fills a board with pieces that never merge, and reports them like any others.</summary>
    public static void Fill(Cloud dropper)
    {
        foreach (var (level, place) in GameFrameBenchmark.FullBoard())
        {
            var piece = dropper.GetANewPX(dropper.tans_PombixParent);
            piece.CreateNewPombixByAni(level, place.X, place.Y, null);
            piece.isCollider = false;
        }
    }

    public Cloud OwnDropper => Scene.Find<Panel_MainGameOnline>()!.cloud;
}
