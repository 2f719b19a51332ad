using System.Runtime.InteropServices;

namespace Twinpath.Fuzz;

internal static class Unix
{
    /// <summary>Root reads and writes past any file mode, so modes prove nothing there (nor off Unix).</summary>
    public static bool ModesIgnored => Environment.IsPrivilegedProcess || OperatingSystem.IsWindows();

    public static void MakeFifo(string path)
    {
        if (mkfifo(path, 0x1B6) != 0) throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()})");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
