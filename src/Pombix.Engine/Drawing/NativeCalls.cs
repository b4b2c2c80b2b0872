using System.Reflection;
using System.Runtime.InteropServices;

namespace Pombix.Engine;

/// <summary>
/// The runtime binds a native entry point the first time that it is called, and makes a string of its library's
/// name to do so: garbage in whichever frame first draws, say, a burst or a new number. Binding the engine's own entry
/// points ahead, when a game starts, keeps that out of play.
/// </summary>
public static class NativeCalls
{
    /// <summary>The engine's classes that call by native handles.</summary>
    internal static readonly Type[] Classes = [typeof(NativeCanvas), typeof(NativeImage), typeof(NativeTextBlob)];

    private static bool _isBound;

    /// <summary>Binds every entry point that the engine calls by native handles. Only the first call does anything.
    /// </summary>
    public static void BindAhead()
    {
        if (_isBound)
            return;

        _isBound = true;
        foreach (var type in Classes)
            BindAhead(type);
    }

    /// <summary>Binds the entry points that a class declares. Binding ahead only saves garbage, so an entry point that
    /// cannot be bound is left to its first call, which fails as it would have done unbound; a game still starts.
    /// </summary>
    internal static void BindAhead(Type type)
    {
        const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        // The generated wrappers declare the imports themselves as methods of the same class.
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                continue;

            try
            {
                Marshal.Prelink(method);
            }
            catch (Exception e) when (e is TypeLoadException or BadImageFormatException or MarshalDirectiveException)
            {
                // A missing library or entry point: the call itself says so, if it is ever made.
            }
        }
    }
}
