namespace Game.UI;

/// <summary>Names the template that a window class is built from.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIResPathAttribute(string resourcePath) : Attribute, UIAttributeTools.IPathAttribute
{
    public string path { get; } = resourcePath;
}
