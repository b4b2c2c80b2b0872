namespace Pombix.Engine;

/// <summary>
/// Registers a static function that builds an object tree under a resource path, matched ignoring case. A path with one
/// <c>*</c> stands for a family: the function takes the text in its place, and gives null for a name it does not know.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
