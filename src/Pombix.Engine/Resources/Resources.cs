using System.Reflection;

namespace Pombix.Engine;

/// <summary>
/// Loads what ships with the game by path: a file's place under the content folder, extension or not, or the path
/// of a template. Case does not matter, a path that names nothing gives null, and each asset is loaded once.
/// </summary>
public static class Resources
{
    private static AssetStore Store => Runtime.Current.Assets;

    /// <summary>The path of every template that is not a family.</summary>
    public static IEnumerable<string> TemplatePaths => Store.Templates.Paths;

    /// <summary>
    /// A template loads as a prototype outside the scene, to be cloned; asking for a component gives the prototype's.
    /// An SVG file loads as a <see cref="Sprite"/>, a folder as a <see cref="SpriteAtlas"/>, a WAV file as an
    /// <see cref="AudioClip"/>, a JSON file as any class that fits it, and any file as a <see cref="TextAsset"/>.
    /// </summary>
    /// <exception cref="InvalidDataException">A JSON file does not fit the class.</exception>
    public static T? Load<T>(string path) where T : class => (T?)Store.Load(path, typeof(T));

    /// <summary>Loads an asset that the game cannot do without.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new FileNotFoundException($"The {typeof(T).Name} \"{path}\" is missing.", path);

    /// <summary>Loads every such asset under a folder, given with its closing slash.</summary>
    public static IEnumerable<T> LoadAll<T>(string folder) where T : class =>
        Store.PathsUnder(folder).Select(Load<T>).OfType<T>();

    /// <summary>Loads in the next frame.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => new(() => Load<T>(path));

    /// <summary>Loads the template registered under an address, in the next frame.</summary>
    public static async Task<SceneObject?> LoadByAddress(string address)
    {
        await Delay.NextFrame();
        return Load<SceneObject>(address);
    }

    /// <summary>Makes the <see cref="TemplateAttribute"/> functions of an assembly loadable.</summary>
    public static void AddTemplates(Assembly assembly) => Store.Templates.Scan(assembly);

    /// <summary>Puts an asset at a path, in front of any that ships there.</summary>
    public static void Add(string path, object asset) => Store.Add(path, asset);
}
