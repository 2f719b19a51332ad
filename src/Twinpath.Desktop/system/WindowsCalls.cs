/*
 * Source-generated bindings that let managed code reach Win32 directly. WindowsSystem uses the
 * kernel32 and winmm entries to attach a console, sleep on a waitable timer and read processor
 * time, and wglGetProcAddress to look up GL functions. The user32, gdi32 and remaining wgl entries
 * cover the steps to a GL context: register a class, create a window, get its device context,
 * choose and set a pixel format, then create a context and make it current. Teardown runs the
 * other way.
 */
using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Systems;

/// <summary>The Windows libraries' functions the game calls (kernel32, winmm, opengl32).</summary>
internal static partial class WindowsCalls
{
    public const uint HighResolutionTimer = 0x2; // CREATE_WAITABLE_TIMER_HIGH_RESOLUTION
    public const uint TimerAllAccess = 0x1F0003; // TIMER_ALL_ACCESS
    /// <summary>
    /// As a timeout this means no limit, so the timer must be armed before WaitForSingleObject or
    /// the wait does not end.
    /// </summary>
    public const uint Infinite = 0xFFFFFFFF;
    public const int StandardOutput = -11; // STD_OUTPUT_HANDLE
    public const uint ParentProcess = 0xFFFFFFFF; // ATTACH_PARENT_PROCESS

    /// <summary>
    /// Zero means the process has no such handle and -1 that the call failed; UseParentConsole
    /// takes both as no output.
    /// </summary>
    [LibraryImport("kernel32.dll", EntryPoint = "GetStdHandle")]
    public static partial IntPtr GetStdHandle(int which);

    [LibraryImport("kernel32.dll", EntryPoint = "AttachConsole")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool AttachConsole(uint process);

    /// <summary>
    /// Zero means failure, as on systems that don't know the high-resolution flag; the caller then
    /// falls back to TimeBeginPeriod and a plain sleep.
    /// </summary>
    [LibraryImport("kernel32.dll", EntryPoint = "CreateWaitableTimerExW", SetLastError = true)]
    public static partial IntPtr CreateWaitableTimerEx(IntPtr attributes, IntPtr name, uint flags, uint access);

    /// <summary>
    /// A negative due time is relative, in 100 ns steps: a wait of 2,500,000 ns is passed as
    /// -25,000. Period 0 fires once.
    /// </summary>
    [LibraryImport("kernel32.dll", EntryPoint = "SetWaitableTimer", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool SetWaitableTimer(IntPtr timer, in long dueTime, int period, IntPtr completion,
        IntPtr argument, [MarshalAs(UnmanagedType.Bool)] bool resume);

    [LibraryImport("kernel32.dll", EntryPoint = "WaitForSingleObject")]
    public static partial uint WaitForSingleObject(IntPtr handle, uint milliseconds);

    /// <summary>
    /// Returns a pseudo handle, which needs no closing.
    /// </summary>
    [LibraryImport("kernel32.dll", EntryPoint = "GetCurrentProcess")]
    public static partial IntPtr GetCurrentProcess();

    /// <summary>
    /// Times are 64-bit counts of 100 ns, so kernel 15,000,000 plus user 5,000,000 makes 2 seconds
    /// in CpuSeconds.
    /// </summary>
    [LibraryImport("kernel32.dll", EntryPoint = "GetProcessTimes")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool GetProcessTimes(IntPtr process, out long creation, out long exit, out long kernel, out long user);

    [LibraryImport("winmm.dll", EntryPoint = "timeBeginPeriod")]
    public static partial uint TimeBeginPeriod(uint milliseconds);

    /// <summary>
    /// Needs a GL context current on the calling thread.
    /// </summary>
    [LibraryImport("opengl32.dll", EntryPoint = "wglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr WglGetProcAddress(string name);

    [LibraryImport("opengl32.dll", EntryPoint = "wglCreateContext")]
    public static partial IntPtr WglCreateContext(IntPtr dc);

    [LibraryImport("opengl32.dll", EntryPoint = "wglMakeCurrent")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool WglMakeCurrent(IntPtr dc, IntPtr context);

    [LibraryImport("opengl32.dll", EntryPoint = "wglDeleteContext")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool WglDeleteContext(IntPtr context);

    /// <summary>
    /// The descriptor is the raw bytes of a PIXELFORMATDESCRIPTOR, laid out by the caller. The
    /// result is a one-based index for SetPixelFormat, 0 on failure.
    /// </summary>
    [LibraryImport("gdi32.dll", EntryPoint = "ChoosePixelFormat")]
    public static partial int ChoosePixelFormat(IntPtr dc, ReadOnlySpan<byte> descriptor);

    /// <summary>
    /// Must come before WglCreateContext; a window's pixel format can be set once.
    /// </summary>
    [LibraryImport("gdi32.dll", EntryPoint = "SetPixelFormat")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool SetPixelFormat(IntPtr dc, int format, ReadOnlySpan<byte> descriptor);

    [LibraryImport("kernel32.dll", EntryPoint = "GetModuleHandleW")]
    public static partial IntPtr GetModuleHandle(IntPtr name);

    [LibraryImport("user32.dll", EntryPoint = "RegisterClassExW")]
    public static partial ushort RegisterClassEx(in WindowClass windowClass);

    /// <summary>
    /// Fails while a window of the class still exists.
    /// </summary>
    [LibraryImport("user32.dll", EntryPoint = "UnregisterClassW", StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool UnregisterClass(string name, IntPtr instance);

    [LibraryImport("user32.dll", EntryPoint = "CreateWindowExW", StringMarshalling = StringMarshalling.Utf16)]
    public static partial IntPtr CreateWindowEx(uint exStyle, string className, string title, uint style, int x, int y,
        int width, int height, IntPtr parent, IntPtr menu, IntPtr instance, IntPtr parameter);

    [LibraryImport("user32.dll", EntryPoint = "DestroyWindow")]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool DestroyWindow(IntPtr window);

    [LibraryImport("user32.dll", EntryPoint = "GetDC")]
    public static partial IntPtr GetDC(IntPtr window);

    [LibraryImport("user32.dll", EntryPoint = "ReleaseDC")]
    public static partial int ReleaseDC(IntPtr window, IntPtr dc);

    /// <summary>WNDCLASSEXW.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct WindowClass
    {
        /// <summary>
        /// Must hold the struct's own byte count before RegisterClassEx, 80 in a 64-bit process.
        /// </summary>
        public uint Size;
        public uint Style;
        /// <summary>
        /// Native code calls this pointer, so a delegate behind it must be kept alive as long as
        /// windows of the class exist.
        /// </summary>
        public IntPtr Procedure;
        public int ClassExtra;
        public int WindowExtra;
        public IntPtr Instance;
        public IntPtr Icon;
        public IntPtr Cursor;
        public IntPtr Background;
        public IntPtr MenuName;
        public IntPtr ClassName;
        public IntPtr SmallIcon;
    }
}
