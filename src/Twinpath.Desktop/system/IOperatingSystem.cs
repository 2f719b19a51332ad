using Twinpath.Platform;

namespace Twinpath.Desktop.Systems;

/// <summary>Everything the desktop game asks of the operating system's own libraries, in one place: each desktop
/// answers in its own class, and nothing else in the game calls into a system library.</summary>
public interface IOperatingSystem : ISystemFiles
{
    SystemKind Kind { get; }

    /// <summary>Lets a windowed program started from a console print there (--help, --version, errors).</summary>
    void UseParentConsole();

    /// <summary>Why no window can be opened here, checked before the window library tries (it ends the process
    /// where it fails on its own); null when nothing stands in the way.</summary>
    string? DisplayProblem(Func<string, string?> environment);

    /// <summary>The window is open (or will not be): what the display check held on to may go.</summary>
    void EndDisplayCheck() { }

    /// <summary>The address of an OpenGL function in the window's current context; zero where there is none.</summary>
    IntPtr GlFunction(string name);

    /// <summary>True where a part of the window's back buffer can be put on the screen by itself, in the window's
    /// current GL context, with no swap: the back buffer keeps all that was drawn into it.</summary>
    bool CanShowWindowParts { get; }

    /// <summary>Puts a part of the window's back buffer on the screen; x and y count from the window's bottom-left
    /// corner, as GL does.</summary>
    void ShowWindowPart(int x, int y, int width, int height);

    /// <summary>The size the system's window has this moment, in pixels, which may run ahead of the window
    /// library's while it is being resized; null where it cannot be asked.</summary>
    (int Width, int Height)? WindowSize();

    /// <summary>A steady clock in nanoseconds, for pacing frames.</summary>
    long MonotonicNanoseconds();

    /// <summary>Sleeps until <see cref="MonotonicNanoseconds"/> reaches <paramref name="deadline"/>, finer than
    /// a millisecond where the system allows.</summary>
    void SleepUntil(long deadline);

    /// <summary>Seconds of CPU the whole process has used; 0 where they cannot be read.</summary>
    double CpuSeconds();

    /// <summary>Resident memory of the process in bytes; 0 where it cannot be read.</summary>
    long ResidentBytes();

    /// <summary>Hands memory the allocator keeps free back to the system, where it can.</summary>
    void TrimHeap();

    /// <summary>Has the allocator give each large block (a window-sized picture, a piece of music being mixed) a
    /// mapping of its own, handed back the moment it is freed, where the allocator would otherwise keep it.
    /// Nothing to do where large blocks go back by themselves.</summary>
    void MapLargeBlocksApart() { }

    /// <summary>True where code pages mapped from library files can be listed and let go.</summary>
    bool CanReleaseCode { get; }

    /// <summary>Lets clean pages go (they are read again from their file when touched); false where refused.</summary>
    bool ReleasePages(nint start, nuint length);

    /// <summary>Keeps the sound library's device search from printing to the console.</summary>
    void SilenceSoundLibrary();
}
