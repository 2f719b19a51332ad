using System.Diagnostics;
using System.Runtime.InteropServices;
using Twinpath.Platform;

namespace Twinpath.Desktop.Systems;

/// <summary>Windows: a high-resolution waitable timer to sleep on, the process's times from kernel32, and GL
/// functions from wgl (extensions) or opengl32 itself (the GL 1.1 functions wgl does not hand out); the GL is tried
/// before the window opens. No heap or code pages to give back, no folder to sync.</summary>
internal sealed class WindowsSystem : IOperatingSystem
{
    private IntPtr timer;
    private bool timerTried;
    private IntPtr openGl;

    public SystemKind Kind => SystemKind.Windows;

    public void UseParentConsole()
    {
        // Only where nothing was handed over: output sent to a file or pipe stays there.
        var output = WindowsCalls.GetStdHandle(WindowsCalls.StandardOutput);
        if (output == IntPtr.Zero || output == -1) WindowsCalls.AttachConsole(WindowsCalls.ParentProcess);
    }

    /// <summary>Windows always has a desktop to open a window on; what may be missing is a usable GL.</summary>
    public string? DisplayProblem(Func<string, string?> environment) =>
        WglProbe.Problem() is { } gl ? $"no window can be opened: {gl}." : null;

    public IntPtr GlFunction(string name)
    {
        try
        {
            var address = WindowsCalls.WglGetProcAddress(name);
            // wgl answers 0, or 1, 2, 3 or -1 on some drivers, for what opengl32 exports itself.
            if (address is > 3 or < -1) return address;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
        if (openGl == IntPtr.Zero && !NativeLibrary.TryLoad("opengl32.dll", out openGl)) return IntPtr.Zero;
        return NativeLibrary.TryGetExport(openGl, name, out var export) ? export : IntPtr.Zero;
    }

    // Swapping buffers is cheap on the drivers found here.
    public bool CanShowWindowParts => false;

    public void ShowWindowPart(int x, int y, int width, int height) { }

    public (int Width, int Height)? WindowSize() => null;

    public long MonotonicNanoseconds() => (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));

    public void SleepUntil(long deadline)
    {
        var wait = deadline - MonotonicNanoseconds();
        if (wait <= 0) return;
        var handle = Timer();
        var due = -(wait / 100); // negative: relative, in 100 ns steps
        if (handle != IntPtr.Zero && WindowsCalls.SetWaitableTimer(handle, due, 0, IntPtr.Zero, IntPtr.Zero, false))
        {
            WindowsCalls.WaitForSingleObject(handle, WindowsCalls.Infinite);
            return;
        }
        Thread.Sleep(TimeSpan.FromTicks(wait / 100));
    }

    /// <summary>A high-resolution timer where the system has them (Windows 10 1803 on); else a 1 ms scheduler
    /// tick, so that a plain sleep comes back on time.</summary>
    private IntPtr Timer()
    {
        if (timerTried) return timer;
        timerTried = true;
        timer = WindowsCalls.CreateWaitableTimerEx(IntPtr.Zero, IntPtr.Zero, WindowsCalls.HighResolutionTimer,
            WindowsCalls.TimerAllAccess);
        if (timer == IntPtr.Zero) WindowsCalls.TimeBeginPeriod(1);
        return timer;
    }

    public double CpuSeconds() =>
        WindowsCalls.GetProcessTimes(WindowsCalls.GetCurrentProcess(), out _, out _, out var kernel, out var user)
            ? (kernel + user) / 1e7 : 0;

    public long ResidentBytes() => Environment.WorkingSet;

    public void TrimHeap() { }

    public bool CanReleaseCode => false;

    public bool ReleasePages(nint start, nuint length) => false;

    public void SilenceSoundLibrary() { }

    /// <summary>.NET reports links (reparse points), folders and files exactly here; there are no FIFOs to meet.</summary>
    public FileKind? KindOf(string path, bool follow) => null;

    /// <summary>A folder cannot be opened for syncing on Windows; its renames are journalled by NTFS.</summary>
    public void SyncFolder(string folder) { }
}
