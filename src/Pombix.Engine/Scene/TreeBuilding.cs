using System.Runtime.CompilerServices;

namespace Pombix.Engine;

/// <summary>The words that templates are written in. Each returns its object, so a tree is one expression.</summary>
public static class TreeBuilding
{
    /// <summary>An empty object holding these children.</summary>
    public static SceneObject Group(params ReadOnlySpan<SceneObject> children) => new SceneObject().Holding(children);

    /// <summary>An object with a <typeparamref name="T"/>, whose fields the children can be bound to.</summary>
    public static SceneObject Group<T>(Func<T, SceneObject[]> children) where T : Component, new()
    {
        var root = new SceneObject();
        return root.Holding(children(root.Add<T>()));
    }

    public static SceneObject Holding(this SceneObject item, params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            child.Transform.SetParent(item.Transform, keepWorld: false);
        return item;
    }

    public static SceneObject With(this SceneObject item, Component component)
    {
        item.Add(component);
        return item;
    }

    /// <summary>Changes the first <typeparamref name="T"/> on or below the object.</summary>
    public static SceneObject Set<T>(this SceneObject item, Action<T> change) where T : class
    {
        change(Pick<T>(item));
        return item;
    }

    /// <summary>
    /// Stores the object, its transform, or the first <typeparamref name="T"/> on or below it in a field. A nameless
    /// object takes the field's name.
    /// </summary>
    public static SceneObject Bind<T>(
        this SceneObject item, out T field, [CallerArgumentExpression(nameof(field))] string expression = "")
        where T : class?
    {
#nullable disable warnings // The field may be declared optional; what is picked for it never is null.
        field = Pick<T>(item);
#nullable restore warnings
        return item.Name.Length > 0 ? item : item.Named(expression[(expression.LastIndexOfAny(['.', ' ']) + 1)..]);
    }

    public static SceneObject Named(this SceneObject item, string name)
    {
        item.Name = name;
        return item;
    }

    public static SceneObject Inactive(this SceneObject item)
    {
        item.SetActive(false);
        return item;
    }

    public static SceneObject Sized(this SceneObject item, float width, float height)
    {
        item.Transform.SizeDelta = new Vector2(width, height);
        return item;
    }

    public static SceneObject Sized(this SceneObject item, float side) => item.Sized(side, side);

    /// <summary>Puts the object's centre this far from its parent's.</summary>
    public static SceneObject At(this SceneObject item, float x, float y) => item.At(Anchor.Center, x, y);

    /// <summary>Puts the object's centre this far from a point of its parent; x runs right and y up.</summary>
    public static SceneObject At(this SceneObject item, Vector2 anchor, float x = 0, float y = 0)
    {
        item.Transform.AnchorMin = item.Transform.AnchorMax = anchor;
        item.Transform.AnchoredPosition = new Vector2(x, y);
        return item;
    }

    /// <summary>Puts an edge or corner this far from the same one of the parent; x runs right and y up.</summary>
    public static SceneObject Docked(this SceneObject item, Vector2 anchor, float x = 0, float y = 0) =>
        item.Pivoted(anchor).At(anchor, x, y);

    public static SceneObject Pivoted(this SceneObject item, Vector2 pivot)
    {
        item.Transform.Pivot = pivot;
        return item;
    }

    /// <summary>Stretches the object over its parent, less a margin.</summary>
    public static SceneObject Fill(this SceneObject item, float margin = 0) => item.Fill(Insets.All(margin));

    /// <inheritdoc cref="Fill(SceneObject, float)"/>
    public static SceneObject Fill(this SceneObject item, Insets margins)
    {
        var transform = item.Transform;
        (transform.AnchorMin, transform.AnchorMax) = (Vector2.Zero, Vector2.One);
        transform.OffsetMin = new Vector2(margins.Left, margins.Bottom);
        transform.OffsetMax = new Vector2(-margins.Right, -margins.Top);
        return item;
    }

    public static SceneObject Scaled(this SceneObject item, float scale)
    {
        item.Transform.LocalScale = new Vector2(scale);
        return item;
    }

    public static SceneObject Rotated(this SceneObject item, float degrees)
    {
        item.Transform.LocalRotation = degrees;
        return item;
    }

    private static T Pick<T>(SceneObject item) where T : class =>
        item as T ?? item.Transform as T ?? item.GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{item.Name}' holds no {typeof(T).Name}.");
}
