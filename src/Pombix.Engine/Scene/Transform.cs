namespace Pombix.Engine;

/// <summary>
/// An object's place in the tree and its rectangle there. Local values are in the parent's units, y up; world values
/// are in metres. The anchors pick a box inside the parent, from (0, 0) at its bottom left to (1, 1) at its top right.
/// </summary>
public sealed class Transform : IDestroyable
{
    private readonly List<Transform> _children = [];
    private Vector2 _anchorMin = Anchor.Center;
    private Vector2 _anchorMax = Anchor.Center;
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;
    private Matrix3x2 _localToWorld;
    private bool _stale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public bool IsDestroyed => SceneObject.IsDestroyed;
    public Transform? Parent { get; private set; }

    /// <summary>In drawing order: later children cover earlier ones.</summary>
    public IReadOnlyList<Transform> Children => _children;

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The point of the rectangle that is placed, and that it turns and scales about.</summary>
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the box between the anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    public Vector2 LocalScale { get => _localScale; set => Change(ref _localScale, value); }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get => _localRotation; set => Change(ref _localRotation, value); }

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => _anchoredPosition + AnchorPoint;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 Size { get => _sizeDelta + AnchorSpan; set => SizeDelta = value - AnchorSpan; }
    public float Width { get => Size.X; set => SizeDelta = _sizeDelta with { X = value - AnchorSpan.X }; }
    public float Height { get => Size.Y; set => SizeDelta = _sizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size * _pivot, size);
        }
    }

    /// <summary>The bottom-left corner's offset from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin { get => _anchoredPosition - _sizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top-right corner's offset from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax { get => OffsetMin + _sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The pivot's place in the world.</summary>
    public Vector2 Position { get => LocalToWorld.Translation; set => LocalPosition = Parent?.ToLocal(value) ?? value; }

    /// <summary>Degrees in the world, anticlockwise.</summary>
    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>Metres per local unit.</summary>
    public Vector2 WorldScale => _localScale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_stale)
            {
                var local = Matrix3x2.CreateScale(_localScale);
                if (_localRotation != 0)
                    local *= Matrix3x2.CreateRotation(float.DegreesToRadians(_localRotation));
                local.Translation = LocalPosition;
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _stale = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>The place among the parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                SceneShape.Change();
            }
        }
    }

    internal List<Transform> ChildList => _children;

    /// <summary>How many layout controllers this object and those below it have, active or not.</summary>
    internal int LayoutControllers { get; private set; }

    /// <summary>Counts controllers that this object gained or lost, here and in each ancestor.</summary>
    internal void CountLayoutControllers(int change)
    {
        for (var item = this; item is not null; item = item.Parent)
            item.LayoutControllers += change;
    }

    private Vector2 AnchorSpan =>
        Parent is null || _anchorMin == _anchorMax ? Vector2.Zero : Parent.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot - Parent._pivot);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this object's space; the origin when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public Vector2 ScreenToLocal(Vector2 screenPoint) => ToLocal(Screen.ToWorld(screenPoint));

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        LocalToWorld.GetDeterminant() != 0 && Rect.Contains(ScreenToLocal(screenPoint));

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root of the scene.</summary>
    /// <remarks>A destroyed object stays out of the scene.</remarks>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorld">Whether the object stays where it is seen, or keeps its local values instead.</param>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (IsDestroyed || parent == Parent && (parent is not null || SceneObject.IsSceneRoot))
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        if (parent is null)
        {
            Runtime.Current.Scene.AddRoot(SceneObject);
        }
        else
        {
            parent._children.Add(this);
            SceneShape.Change();
            if (LayoutControllers != 0)
                parent.CountLayoutControllers(LayoutControllers);
        }

        Invalidate();

        if (keepWorld)
        {
            var parentScale = parent?.WorldScale ?? Vector2.One;
            if (parentScale.X != 0 && parentScale.Y != 0)
                LocalScale = scale / parentScale;
            Rotation = rotation;
            Position = position;
        }

        SceneObject.RefreshActive();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes room for this many children, so that a parent filled later, as in play, allocates nothing.
    /// </summary>
    public void MakeRoomForChildren(int count) => _children.EnsureCapacity(count);

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>The descendant at a path of child names parted by slashes, active or not.</summary>
    public Transform? Find(string path) => path.Split('/')
        .Aggregate((Transform?)this, (parent, name) => parent?._children.Find(child => child.Name == name));

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>
    /// Whether this is placed in its parent as <paramref name="other"/> is in its own, or would be but for where it is
    /// anchored (<see cref="AnchoredPosition"/>).
    /// </summary>
    internal bool IsPlacedAs(Transform other, bool anywhere = false) =>
        (_anchorMin, _anchorMax, _pivot, _sizeDelta, _localScale, _localRotation)
        == (other._anchorMin, other._anchorMax, other._pivot, other._sizeDelta, other._localScale, other._localRotation)
        && (anywhere || _anchoredPosition == other._anchoredPosition);

    internal void CopyPlacement(Transform source)
    {
        (_anchorMin, _anchorMax, _pivot) = (source._anchorMin, source._anchorMax, source._pivot);
        (_anchoredPosition, _sizeDelta) = (source._anchoredPosition, source._sizeDelta);
        (_localScale, _localRotation) = (source._localScale, source._localRotation);
        Invalidate();
    }

    internal void Unlink()
    {
        if (Parent?._children.Remove(this) == true)
        {
            SceneShape.Change();
            if (LayoutControllers != 0)
                Parent.CountLayoutControllers(-LayoutControllers);
        }

        Parent = null;
        if (SceneObject.IsSceneRoot)
            Runtime.Current.Scene.RemoveRoot(SceneObject);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + _sizeDelta * _pivot;
    }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // A matrix is only ever computed after its parent's, so below a stale one all are stale already.
        if (_stale)
            return;

        _stale = true;
        foreach (var child in _children)
            child.Invalidate();
    }
}
