using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Systems;

/// <summary>The Windows libraries' functions the game calls (kernel32, winmm, opengl32).</summary>
internal static partial class WindowsCalls
{
    public const uint HighResolutionTimer = 0x2; // CREATE_WAITABLE_TIMER_HIGH_RESOLUTION
    public const uint TimerAllAccess = 0x1F0003; // TIMER_ALL_ACCESS
    public const uint Infinite = 0xFFFFFFFF;
    public const int StandardOutput = -11; // STD_OUTPUT_HANDLE
    public const uint ParentProcess = 0xFFFFFFFF; // ATTACH_PARENT_PROCESS

    [LibraryImport("kernel32.dll", EntryPoint = "GetStdHandle")]
    public static partial IntPtr GetStdHandle(int which);

    [LibraryImport("kernel32.dll", EntryPoint = "AttachConsole")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateWaitableTimerExW", SetLastError = true)]
    public static partial IntPtr CreateWaitableTimerEx(IntPtr attributes, IntPtr name, uint flags, uint access);

    [LibraryImport("kernel32.dll", EntryPoint = "SetWaitableTimer", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool SetWaitableTimer(IntPtr timer, in long dueTime, int period, IntPtr completion,
        IntPtr argument, [MarshalAs(UnmanagedType.Bool)] bool resume);

    [LibraryImport("kernel32.dll", EntryPoint = "WaitForSingleObject")]
    public static partial uint WaitForSingleObject(IntPtr handle, uint milliseconds);

    [LibraryImport("kernel32.dll", EntryPoint = "GetCurrentProcess")]
    public static partial IntPtr GetCurrentProcess();

    [LibraryImport("kernel32.dll", EntryPoint = "GetProcessTimes")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool GetProcessTimes(IntPtr process, out long creation, out long exit, out long kernel, out long user);

    [LibraryImport("winmm.dll", EntryPoint = "timeBeginPeriod")]
    public static partial uint TimeBeginPeriod(uint milliseconds);

    [LibraryImport("opengl32.dll", EntryPoint = "wglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr WglGetProcAddress(string name);
}
