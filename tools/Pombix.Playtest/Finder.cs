namespace Pombix.Playtest;

/// <summary>Finds things on the screen by name, and the points at which a player could hit them.</summary>
internal static class Finder
{
    /// <summary>Where to try within a rectangle, from its middle outwards, since a part of it may be covered.</summary>
    private static readonly Vector2[] Spots =
    [
        .. from y in (float[])[0.5f, 0.3f, 0.7f, 0.1f, 0.9f]
           from x in (float[])[0.5f, 0.3f, 0.7f, 0.1f, 0.9f]
           select new Vector2(x, y),
    ];

    /// <summary>A point that hits the first object of a name that can be hit at all.</summary>
    public static Vector2 PointOf(string path)
    {
        var candidates = Named(path);
        if (candidates.Select(OpenPoint).FirstOrDefault(point => point is not null) is { } open)
            return open;

        var transform = candidates[^1].Transform;
        throw new CommandException(Pointer.Pick(ScreenPoint(transform, Spots[0])) is { } cover
            ? $"'{path}' is hidden or covered; a tap on its middle would hit '{PathOf(cover.Transform)}'."
            : $"'{path}' is hidden.");
    }

    /// <summary>Everything that would answer a tap now.</summary>
    /// <param name="atAGlance">Tries only the middles: far quicker, but it misses what is partly covered.</param>
    public static List<Tappable> Buttons(bool atAGlance) =>
    [
        .. from item in Scene.ActiveObjects()
           where item.Get<Control>()?.CanInteract ?? TakesClicks(item)
           let point = OpenPoint(item, atAGlance ? Spots[..1] : Spots)
           where point is not null
           select new Tappable(item.Name, MathF.Round(point.Value.X), MathF.Round(point.Value.Y)),
    ];

    /// <summary>What the label on or below an object shows; of several, the first that is not covered.</summary>
    public static string TextOf(string path)
    {
        var labels = Named(path)
            .Select(item => item.Get<TextField>()?.Label ?? item.GetInChildren<Label>())
            .OfType<Label>()
            .ToList();
        var label = labels.Find(label => OpenPoint(label.SceneObject) is not null) ?? labels.FirstOrDefault();
        return label?.ShownText ?? throw new CommandException($"'{path}' shows no label.");
    }

    public static bool IsShown(string path) => Matches(path).Count > 0;

    private static List<SceneObject> Named(string path) =>
        Matches(path) is [_, ..] found ? found : throw new CommandException($"Nothing named '{path}' is shown.");

    /// <summary>The active objects of a name. "shop/price" is any "price" somewhere below a "shop".</summary>
    private static List<SceneObject> Matches(string path)
    {
        var names = path.Split('/');
        return Scene.ActiveObjects()
            .Where(item => item.Name == names[^1] && IsBelow(item.Transform.Parent, names.AsSpan(..^1)))
            .ToList();
    }

    /// <summary>A point at which an object is neither hidden nor covered, if there is one.</summary>
    private static Vector2? OpenPoint(SceneObject item) => OpenPoint(item, Spots);

    private static Vector2? OpenPoint(SceneObject item, Vector2[] spots)
    {
        // An object without a size of its own is hit through the graphics below it.
        var areas = item.GetAllInChildren<Graphic>().Select(graphic => graphic.Transform).Prepend(item.Transform);
        return areas.Distinct().Take(8)
            .SelectMany(area => spots.Select(spot => (Vector2?)ScreenPoint(area, spot)))
            .FirstOrDefault(point => Hits(item, point!.Value));
    }

    private static bool Hits(SceneObject item, Vector2 point) => Pointer.Reaches(item.Transform, point)
        && (!TakesClicks(item) || Pointer.FindHandler<IClickHandler>(Pointer.Pick(point)) == item);

    private static bool TakesClicks(SceneObject item) => Pointer.FindHandler<IClickHandler>(item) == item;

    private static Vector2 ScreenPoint(Transform area, Vector2 spot) =>
        Screen.FromWorld(area.ToWorld(area.Rect.Min + area.Rect.Size * spot));

    private static bool IsBelow(Transform? node, ReadOnlySpan<string> ancestors) => ancestors.IsEmpty
        || (node is not null && IsBelow(node.Parent, node.Name == ancestors[^1] ? ancestors[..^1] : ancestors));

    private static string PathOf(Transform? node) => node is null ? "" : $"{PathOf(node.Parent)}/{node.Name}".Trim('/');
}
