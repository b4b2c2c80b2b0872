using System.Reflection;

namespace Game.UI;

/// <summary>Reads resource paths off classes.</summary>
public static class UIAttributeTools
{
    /// <summary>An attribute that carries a resource path.</summary>
    public interface IPathAttribute
    {
        string path { get; }
    }

    public static string? GetResourcePathFromAttribute<T>(Type? type) where T : Attribute =>
        (type?.GetCustomAttribute<T>() as IPathAttribute)?.path;
}
