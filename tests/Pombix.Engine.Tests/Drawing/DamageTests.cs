/*
 * Feeds the damage tracker five changed areas, one more than it keeps, and checks the rectangles
 * that it merges them into.
 */
using SkiaSharp;

namespace Pombix.Engine.Tests;

public sealed class DamageTests
{
    [Fact]
    public void RectanglesMergedForTheirNumberTakeInThoseThatTheyCover()
    {
        // Two tall strips with a thin one across them, and two dots far away: five areas where four are kept.
        SKRectI[] areas = [new(0, 0, 10, 100), new(90, 0, 100, 100), new(5, 50, 95, 51), new(1000, 0, 1001, 1),
            new(0, 1000, 1, 1001)];
        var graphics = areas.Select(_ => new Image()).ToArray();
        var damage = new Damage();
        for (var frame = 0; frame < 2; frame++)
        {
            damage.Begin(new SKSizeI(2000, 2000));
            // A look that differs from the last frame's marks each graphic as changed, though none
            // has moved.
            for (var i = 0; i < areas.Length; i++)
                damage.Add(graphics[i], SKMatrix.Identity, areas[i], 1, look: frame, clip: 0, areas[i]);
            damage.Finish();
        }

        var rectangles = damage.Rectangles;
        // Nothing changed may be left out. Nor may a rectangle lie in another: the two strips
        // joined span 0 to 100 both ways and cover the thin one, which must then go.
        Assert.All(areas, area => Assert.Contains(rectangles, rectangle => rectangle.Contains(area)));
        for (var i = 0; i < rectangles.Count; i++)
        {
            for (var j = 0; j < rectangles.Count; j++)
                Assert.False(i != j && rectangles[i].Contains(rectangles[j]), $"{rectangles[j]} in {rectangles[i]}");
        }
    }
}
