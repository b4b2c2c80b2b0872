/*
 * Tests the lose line and its warning with a bare jar and one stand-alone object as the highest
 * piece. The constructor runs anew for each test, so the count of deaths starts at zero, and Hold
 * moves the piece while frames pass.
 */
using PanelMain;
using Pombix.Engine;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class LoseLineTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly Img_loseCtr _line;
    private readonly Transform _piece;
    private int _deaths;

    public LoseLineTests()
    {
        Board.Jar(out var pieces).Holding(Board.LoseLine(out _line)).Spawn();
        _piece = new SceneObject().Sized(100).At(Anchor.Bottom).Spawn(pieces).Transform;
        _line.onDead = () => _deaths++;
        _line.Enable();
        _line.SetHeightestPX(_piece);
    }

    [Fact]
    public void OnlyAWholeSecondAboveTheLineLosesAndOnlyOnce()
    {
        Hold(Board.Height + 1, frames: 55);
        // One frame below the line must restart the count, as 55 and 55 frames together would
        // exceed a second.
        Hold(Board.Height - 1, frames: 1);
        Hold(Board.Height + 1, frames: 55);
        Assert.Equal(0, _deaths);

        Hold(Board.Height + 1, frames: 200);
        Assert.Equal(1, _deaths);
    }

    [Fact]
    public void TheWarningWaitsASecondAndBlinksOutAfterThePileSinks()
    {
        Assert.Equal(0, Hold(Board.WarningHeight + 1, frames: 55));
        Assert.InRange(Hold(Board.WarningHeight + 1, frames: 60), 0.95f, 1);
        Assert.InRange(Hold(Board.WarningHeight - 1, frames: 130), 0.95f, 1);
        Assert.InRange(Hold(Board.WarningHeight - 1, frames: 130), 0, 0.01f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Keeps the piece's top at a height, and gives the brightest that the warning was meanwhile.</summary>
    private float Hold(float top, int frames)
    {
        // The position is that of the centre: a piece 100 high with its top at 901 sits at 851.
        _piece.AnchoredPosition = new(0, top - _piece.Height / 2);
        // Max drives the frames, one for each number in the range, so the count must be above
        // zero.
        return Enumerable.Range(0, frames).Max(_ =>
        {
            _world.Frames();
            return _line.obj_Line.Alpha;
        });
    }
}
