/*
 * Changes a tree of objects at random and checks after each step that a draw list used throughout
 * equals one collected from nothing. A step picks an item and a change, sometimes runs a frame,
 * and then collects both lists from the same scene. The seed fixes the whole run, so a failure's
 * step and change number lead back to it.
 */
namespace Pombix.Engine.Tests;

/// <summary>The screen's list, kept from frame to frame, holds what a list collected afresh would.</summary>
public sealed class KeptDrawListTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AKeptListFollowsEveryChangeOfTheTree(int seed)
    {
        using var world = new TestWorld();
        var random = new Random(seed);
        var scene = world.Runtime.Scene;
        var kept = new DrawList();
        // Canvases are switched to this camera and back, which moves them out of the screen's list
        // and into it again.
        var camera = new SceneObject("camera").At(3000, 0).Spawn().Add(new Camera { DrawsToTexture = true });
        var items = new List<SceneObject>();
        for (var i = 0; i < 12; i++)
            items.Add(new SceneObject($"item {i}").Sized(100).With(new Image()).Spawn(world.Root));

        for (var step = 0; step < 3000; step++)
        {
            // Destroyed items must go before one is picked. The list is then topped up to at least
            // four in time, one a step, so there is something to pick from.
            items.RemoveAll(item => item.IsDestroyed);
            if (items.Count < 4)
                items.Add(new SceneObject($"new {step}").Sized(50).With(new Image()).Spawn(world.Root));
            var item = items[random.Next(items.Count)];
            var other = items[random.Next(items.Count)];
            var change = random.Next(18);
            // A change whose condition fails falls to the default and runs a frame, as does number
            // 17. The number in a failure's message is therefore the one drawn, not always the one
            // carried out.
            switch (change)
            {
                case 0: item.SetActive(!item.Active); break;
                case 1 when item.Get<Image>() is { } image: image.Enabled = !image.Enabled; break;
                // An item cannot go under one of its own descendants, as that would close a loop.
                case 2 when !other.Transform.IsWithin(item.Transform): item.Transform.SetParent(other.Transform); break;
                // One time in four the item leaves the screen's root and has no parent at all.
                case 3: item.Transform.SetParent(random.Next(4) == 0 ? null : world.Root); break;
                case 4: item.Transform.SiblingIndex = random.Next(4); break;
                case 5: item.Add<Graphic>(random.Next(3) == 0 ? new Label { Text = "A" } : new Image()); break;
                case 6: item.Add(new CanvasGroup { Alpha = random.Next(3) / 2f }); break;
                case 7: item.Add(new Canvas { SortingOrder = random.Next(-2, 3) }); break;
                case 8: item.Add<Component>(random.Next(2) == 0 ? new Clip() : new Raycaster()); break;
                case 9 when item.Components is [.., var last]: last.Remove(); break;
                case 10 when item.Get<Canvas>() is { } canvas: canvas.SortingOrder = random.Next(-2, 3); break;
                case 11 when item.Get<CanvasGroup>() is { } group: group.Alpha = random.Next(3) / 2f; break;
                case 12 when item.Get<Graphic>() is { } graphic: graphic.TakesPointer = !graphic.TakesPointer; break;
                case 13: item.DestroyNow(); break;
                case 14: item.Destroy(); break;
                case 15: item.Transform.BringToFront(); break;
                case 16 when item.Get<Canvas>() is { } canvas:
                    canvas.Camera = canvas.Camera is null ? camera : null;
                    break;
                default: world.Frames(); break;
            }

            // Four times in five no frame follows here, so the kept list must notice most changes
            // by itself when it collects.
            if (random.Next(5) == 0)
                world.Frames();
            kept.Collect(scene, camera: null);
            var fresh = new DrawList();
            fresh.Collect(scene, camera: null);
            Assert.True(kept.Items.SequenceEqual(fresh.Items), $"step {step}, change {change}: the items differ");
            Assert.True(kept.Clips.SequenceEqual(fresh.Clips), $"step {step}, change {change}: the clips differ");
        }
    }
}
