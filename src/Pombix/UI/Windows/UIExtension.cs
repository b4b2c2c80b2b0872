/*
 * Looks for a component on an object and adds one only when none is found, so repeated calls give
 * back the same component.
 */
namespace Game.UI;

/// <summary>Shorthands for scene objects.</summary>
public static class UIExtension
{
    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component, new() => go.Get<T>() ?? go.Add<T>();

    public static T GetOrAddComponent<T>(this Component component) where T : Component, new() =>
        component.SceneObject.GetOrAddComponent<T>();
}
