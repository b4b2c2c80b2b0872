using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pombix.Engine;

/// <summary>The graphics that one camera sees, back to front. Drawing and pointing share it, and so agree.</summary>
internal sealed class DrawList
{
    private readonly List<Item> _items;
    private readonly List<ClipLink> _clips = [];
    private Camera? _camera;

    /// <summary>The scene whose screen the list holds, and the count of changes to its shape at the time.</summary>
    private (SceneGraph? Scene, int Shape) _screenOf;

    /// <param name="room">Graphics to make room for at once.</param>
    public DrawList(int room = 0) => _items = new(room);

    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>Makes room for this many graphics at once.</summary>
    public void MakeRoom(int graphics) => _items.EnsureCapacity(graphics);

    public ReadOnlySpan<ClipLink> Clips => CollectionsMarshal.AsSpan(_clips);

    /// <param name="scene">What to look through.</param>
    /// <param name="camera">A camera that draws to a texture, or null for the screen.</param>
    public void Collect(SceneGraph scene, Camera? camera)
    {
        // The screen's list changes only with the shape of the scene. What a camera that draws to a texture sees
        // depends on where things are as well.
        var shape = SceneShape.Count;
        if (camera is null && _screenOf == (scene, shape))
            return;
        _screenOf = default;
        _items.Clear();
        _clips.Clear();
        _camera = camera;
        foreach (var root in scene.Roots)
            Visit(root, new Inherited { Alpha = 1, Clip = -1 });

        // No two items are equal, so there is one order, which a tree whose canvases rise in it lists them in already.
        var items = CollectionsMarshal.AsSpan(_items);
        for (var i = 1; i < items.Length; i++)
        {
            if (items[i - 1].CompareTo(items[i]) > 0)
            {
                items.Sort();
                break;
            }
        }

        // Only a whole list is kept: a walk that threw part way is made again in the next frame.
        _screenOf = (camera is null ? scene : null, shape);
    }

    private void Visit(SceneObject node, Inherited state)
    {
        if (!node.Active)
            return;

        foreach (var component in node.Components)
        {
            if (component.IsRunning && !component.Hooks.Draw)
                Inherit(component, ref state);
        }

        // A graphic is known by its type's hooks, which is quicker than asking whether it is one.
        foreach (var component in node.Components)
        {
            if (component.Hooks.Draw && component.IsRunning && IsSeen(node, state.Camera))
            {
                var graphic = Unsafe.As<Graphic>(component);
                var takesPointer = graphic.TakesPointer && state.HasRaycaster;
                _items.Add(new Item(graphic, state.Order, _items.Count, state.Alpha, state.Clip, takesPointer));
            }
        }

        foreach (var child in node.Transform.ChildList)
            Visit(child.SceneObject, state);
    }

    // An effect is pooled under the screen's canvas wherever it plays, and may play where only a camera can see it.
    private bool IsSeen(SceneObject node, Camera? owner) => owner == _camera
        || (owner is null && _camera!.Sees(node.Transform.Position) && !IsOnScreen(node.Transform.Position));

    private static bool IsOnScreen(Vector2 worldPoint) => Vector2.LessThanOrEqualAll(
        Vector2.Abs(worldPoint), Screen.Size * Screen.MetresPerUnit / 2);

    private void Inherit(Component component, ref Inherited state)
    {
        switch (component)
        {
            case Canvas canvas:
                state.Order = canvas.SortingOrder;
                if (canvas.Camera is { DrawsToTexture: true })
                    state.Camera = canvas.Camera;
                break;
            case CanvasGroup group:
                state.Alpha *= Math.Clamp(group.Alpha, 0, 1);
                break;
            case Raycaster:
                state.HasRaycaster = true;
                break;
            case Clip clip:
                _clips.Add(new ClipLink(clip, state.Clip));
                state.Clip = _clips.Count - 1;
                break;
        }
    }

    /// <summary>A graphic with what it inherits; <c>Clip</c> is an index into <see cref="Clips"/>, or -1.</summary>
    public readonly record struct Item(Graphic Graphic, int Order, int Index, float Alpha, int Clip, bool TakesPointer)
        : IComparable<Item>
    {
        public int CompareTo(Item other) => Order != other.Order ? Order.CompareTo(other.Order) : Index - other.Index;
    }

    /// <summary>A clip and the index of the one around it, or -1.</summary>
    public readonly record struct ClipLink(Clip Clip, int Outer);

    private struct Inherited
    {
        public int Order;
        public float Alpha;
        public int Clip;
        public bool HasRaycaster;
        public Camera? Camera;
    }
}
