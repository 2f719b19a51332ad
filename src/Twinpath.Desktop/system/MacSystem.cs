/*
 * Answers the game's system questions on macOS through MacCalls, .NET's own Stopwatch and
 * Environment, and the OpenGL framework. Members with nothing to do here return a fixed answer or
 * have an empty body. The framework's handle is loaded at the first GlFunction call and kept for
 * later ones. SleepUntil measures against MonotonicNanoseconds, so deadlines must come from that
 * same clock.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Twinpath.Platform;

namespace Twinpath.Desktop.Systems;

/// <summary>macOS: libSystem's clocks, sleep, malloc zones and stat; GL functions straight from the OpenGL
/// framework, which exports every one of them. No X display to check, no code pages to give back.</summary>
internal sealed class MacSystem : IOperatingSystem
{
    private const string OpenGlFramework = "/System/Library/Frameworks/OpenGL.framework/OpenGL";
    /// <summary>
    /// The top four bits of a file's mode hold its type: 0x81A4 &amp; 0xF000 gives 0x8000, a
    /// regular file.
    /// </summary>
    private const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000, TypeLink = 0xA000;

    private IntPtr openGl;
    /// <summary>
    /// Remembers a failed load, so that later lookups return zero without trying the framework
    /// again.
    /// </summary>
    private bool openGlMissing;

    public SystemKind Kind => SystemKind.MacOS;

    public void UseParentConsole() { }

    public string? DisplayProblem(Func<string, string?> environment) => null;

    public IntPtr GlFunction(string name)
    {
        if (openGl == IntPtr.Zero && (openGlMissing || !NativeLibrary.TryLoad(OpenGlFramework, out openGl)))
        {
            openGlMissing = true;
            return IntPtr.Zero;
        }
        return NativeLibrary.TryGetExport(openGl, name, out var address) ? address : IntPtr.Zero;
    }

    // Swapping buffers is cheap on the drivers found here.
    public bool CanShowWindowParts => false;

    public void ShowWindowPart(int x, int y, int width, int height) { }

    public (int Width, int Height)? WindowSize() => null;

    /// <summary>
    /// Scales ticks to nanoseconds: at a frequency of 10,000,000 each tick counts as 100.
    /// </summary>
    public long MonotonicNanoseconds() => (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));

    public void SleepUntil(long deadline)
    {
        // The sleep used here takes a duration, so the deadline becomes the time left: deadline
        // 5,000,000 at clock 3,000,000 waits 2,000,000 ns. A deadline already reached returns at
        // once.
        var wait = deadline - MonotonicNanoseconds();
        if (wait <= 0) return;
        var request = PosixTime.FromNanoseconds(wait);
        // A signal cuts the sleep short and leaves the rest in remain, which becomes the next
        // request; any other failure ends the loop.
        while (MacCalls.Nanosleep(request, out var remain) != 0 && Marshal.GetLastPInvokeError() == MacCalls.Interrupted)
            request = remain;
    }

    public double CpuSeconds() =>
        MacCalls.ClockGetTime(MacCalls.ProcessCpuClock, out var t) == 0 ? t.TotalNanoseconds / 1e9 : 0;

    public long ResidentBytes() => Environment.WorkingSet;

    public void TrimHeap() => MacCalls.MallocZonePressureRelief(IntPtr.Zero, 0);

    public bool CanReleaseCode => false;

    public bool ReleasePages(nint start, nuint length) => false;

    public void SilenceSoundLibrary() { }

    public FileKind? KindOf(string path, bool follow)
    {
        Span<byte> buffer = stackalloc byte[MacCalls.StatSize];
        // On failure the buffer holds no usable mode, so the answer is given before it is read.
        if ((follow ? MacCalls.Stat(path, buffer) : MacCalls.LStat(path, buffer)) != 0) return FileKind.Missing;
        return (BitConverter.ToUInt16(buffer[MacCalls.StatModeOffset..]) & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            TypeLink => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    public void SyncFolder(string folder)
    {
        // A descriptor opened for reading is enough for fsync, and a folder cannot be opened for
        // writing.
        var fd = MacCalls.Open(folder, MacCalls.ReadOnly);
        if (fd < 0) throw new IOException($"cannot open the folder {folder} to sync it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (MacCalls.FSync(fd) != 0)
                throw new IOException($"cannot sync the folder {folder} (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            // Runs after a failed sync too, so the descriptor does not leak when the exception
            // leaves.
            MacCalls.Close(fd);
        }
    }
}
