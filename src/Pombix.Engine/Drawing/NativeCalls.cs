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
    private static bool _isBound;

    /// <summary>Binds every entry point that the engine calls by native handles. Only the first call does anything.
    /// </summary>
    public static void BindAhead()
    {
        if (_isBound)
            return;

        _isBound = true;
        const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in new[] { typeof(NativeCanvas), typeof(NativeImage), typeof(NativeTextBlob) })
        {
            // The generated wrappers declare the imports themselves as methods of the same class.
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                    Marshal.Prelink(method);
            }
        }
    }
}
