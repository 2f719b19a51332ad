using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Systems;

/// <summary>Makes, and throws away, the kind of GL context the window library will ask for (a double-buffered
/// pixel format, then a 3.3 core context) in a hidden window of its own: where the library's own try fails it goes
/// on with no context and ends the process, so a GL that cannot be had is found here first.</summary>
internal static unsafe class WglProbe
{
    private const string ClassName = "TwinpathGlProbe";
    private const int DescriptorSize = 40;
    private const uint DrawToWindow = 0x4, SupportOpenGl = 0x20, DoubleBuffer = 0x1, Overlapped = 0x00CF0000;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ProfileMask = 0x9126, CoreProfile = 0x1;

    /// <summary>Null when a context could be made, else what went wrong.</summary>
    public static string? Problem()
    {
        try
        {
            var instance = WindowsCalls.GetModuleHandle(IntPtr.Zero);
            if (!NativeLibrary.TryLoad("user32.dll", out var user32) ||
                !NativeLibrary.TryGetExport(user32, "DefWindowProcW", out var defaultProcedure))
                return null; // nothing to probe with: the window library gets its own try
            var name = Marshal.StringToHGlobalUni(ClassName);
            try
            {
                var windowClass = new WindowsCalls.WindowClass
                {
                    Size = (uint)sizeof(WindowsCalls.WindowClass), Procedure = defaultProcedure, Instance = instance,
                    ClassName = name,
                };
                if (WindowsCalls.RegisterClassEx(windowClass) == 0) return null;
                var window = WindowsCalls.CreateWindowEx(0, ClassName, "", Overlapped, 0, 0, 1, 1, IntPtr.Zero,
                    IntPtr.Zero, instance, IntPtr.Zero);
                if (window == IntPtr.Zero) return null;
                var problem = ProblemIn(window);
                // A window whose GL failed is left as it is: Wine's driver crashes tidying it up, and the game ends
                // at once, which frees it.
                if (problem != null) return problem;
                WindowsCalls.DestroyWindow(window);
                WindowsCalls.UnregisterClass(ClassName, instance);
                return null;
            }
            finally
            {
                Marshal.FreeHGlobal(name);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "there is no OpenGL library (opengl32.dll)";
        }
    }

    private static string? ProblemIn(IntPtr window)
    {
        var dc = WindowsCalls.GetDC(window);
        Span<byte> descriptor = stackalloc byte[DescriptorSize];
        descriptor.Clear();
        descriptor[0] = DescriptorSize; // nSize
        descriptor[2] = 1; // nVersion
        BitConverter.TryWriteBytes(descriptor[4..], DrawToWindow | SupportOpenGl | DoubleBuffer);
        descriptor[9] = 24; // colour bits (iPixelType 0: RGBA)
        descriptor[16] = 8; // alpha bits
        var format = WindowsCalls.ChoosePixelFormat(dc, descriptor);
        if (format == 0 || !WindowsCalls.SetPixelFormat(dc, format, descriptor))
            return "the OpenGL driver offers no double-buffered colour window";
        var legacy = WindowsCalls.WglCreateContext(dc);
        if (legacy == IntPtr.Zero || !WindowsCalls.WglMakeCurrent(dc, legacy))
            return "the OpenGL driver cannot make a context";
        var create = (delegate* unmanaged<IntPtr, IntPtr, int*, IntPtr>)
            WindowsCalls.WglGetProcAddress("wglCreateContextAttribsARB");
        int* attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfile, 0 };
        var context = create == null ? IntPtr.Zero : create(dc, IntPtr.Zero, attributes);
        WindowsCalls.WglMakeCurrent(IntPtr.Zero, IntPtr.Zero);
        if (context == IntPtr.Zero) return "the OpenGL driver cannot make an OpenGL 3.3 context";
        WindowsCalls.WglDeleteContext(context);
        WindowsCalls.WglDeleteContext(legacy);
        WindowsCalls.ReleaseDC(window, dc);
        return null;
    }
}
