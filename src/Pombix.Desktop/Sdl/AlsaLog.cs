using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pombix.Desktop;

/// <summary>The messages of Linux's sound library, which prints eight lines when it merely finds no card.</summary>
internal static unsafe class AlsaLog
{
    public static void Silence()
    {
        // Never freed: SDL loads the same library, and the handler lasts only for as long as it stays loaded.
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }
}
