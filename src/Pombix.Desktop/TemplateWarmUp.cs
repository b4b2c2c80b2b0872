using System.Reflection;
using Game;

namespace Pombix.Desktop;

/// <summary>
/// The host looks through the game's code for its templates by reflection, which reads much metadata the first
/// time. This reads it beside the start of the host, which keeps what it read for the real search.
/// </summary>
internal static class TemplateWarmUp
{
    public static void Start() => new Thread(Read) { IsBackground = true, Name = "Template warm-up" }.Start();

    private static void Read()
    {
        const BindingFlags anyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        try
        {
            foreach (var assembly in new[] { typeof(GameScene).Assembly, typeof(GameHost).Assembly })
            {
                foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(anyStatic)))
                {
                    if (method.ReturnType == typeof(SceneObject))
                        _ = method.GetCustomAttributes<TemplateAttribute>().Count();
                }
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // It only saves time; the search itself reports what went wrong.
        }
    }
}
