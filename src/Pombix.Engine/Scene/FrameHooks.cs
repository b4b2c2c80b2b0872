using System.Collections.Concurrent;
using System.Reflection;

namespace Pombix.Engine;

/// <summary>
/// Which of the hooks that run in every frame a type of component has its own code for, and whether it is a graphic,
/// which the frame draws.
/// </summary>
internal readonly record struct FrameHooks(bool Update, bool LateUpdate, bool Draw)
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> Known = [];

    public static FrameHooks Of(Type type) => Known.GetOrAdd(type, static type => new FrameHooks(
        Overrides(type, "Update"), Overrides(type, "LateUpdate"), type.IsAssignableTo(typeof(Graphic))));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            is { } declaring && declaring != typeof(Component);
}
