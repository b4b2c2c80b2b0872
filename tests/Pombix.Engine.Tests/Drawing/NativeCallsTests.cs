/*
 * Checks that the list of classes whose native functions are bound early is complete, and that a
 * failed binding does no harm until the function is called.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Pombix.Engine.Tests;

public sealed class NativeCallsTests
{
    [Fact]
    public void EveryClassOfTheEngineThatCallsNativeEntryPointsIsBoundAhead()
    {
        const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var calling = typeof(NativeCalls).Assembly.GetTypes()
            .Where(type =>
                type.GetMethods(Declared).Any(method => method.Attributes.HasFlag(MethodAttributes.PinvokeImpl)))
            .ToHashSet();

        // Compared as sets, so a class that is missing fails the test as much as one too many.
        Assert.Equal(calling, NativeCalls.Classes.ToHashSet());
        NativeCalls.BindAhead();
    }

    [Fact]
    public void AnEntryPointThatCannotBeBoundIsLeftToItsCall()
    {
        // Must not throw, though neither import below can be bound: one lacks the function, the
        // other the library.
        NativeCalls.BindAhead(typeof(NativeCallsTests));

        Assert.Throws<EntryPointNotFoundException>(MissingEntryPoint);
        Assert.Throws<DllNotFoundException>(MissingLibrary);
    }

    [DllImport("libSkiaSharp", EntryPoint = "sk_no_such_entry_point")]
    private static extern void MissingEntryPoint();

    [DllImport("libNoSuchLibrary", EntryPoint = "sk_canvas_clear")]
    private static extern void MissingLibrary();
}
