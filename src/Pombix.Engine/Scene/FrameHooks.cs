using System.Collections.Concurrent;
using System.Reflection;

namespace Pombix.Engine;

/// <summary>Which of the hooks that run in every frame a type of component has its own code for.</summary>
internal readonly record struct FrameHooks(bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> Known = [];

    public static FrameHooks Of(Type type) => Known.GetOrAdd(
        type, static type => new FrameHooks(Overrides(type, "Update"), Overrides(type, "LateUpdate")));

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            is { } declaring && declaring != typeof(Component);
}
