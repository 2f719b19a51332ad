using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Systems;

/// <summary>
/// Without a sound card, ALSA prints some thirty "ALSA lib …" lines to stderr while the sound library looks for a
/// device. Its error handler is process-wide: one that says nothing, set before the device is opened, keeps the
/// console to our own single warning. Without libasound nothing happens.
/// </summary>
internal static unsafe class AlsaHandler
{
    public static void SetSilent()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The handler is variadic in C; on the platforms we run on a callee that reads only the fixed arguments is safe.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
