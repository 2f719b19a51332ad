using System.Runtime.CompilerServices;
using Twinpath.Desktop.Systems;

namespace Twinpath.Tests;

/// <summary>The tests' process asks the system about files as the game does.</summary>
internal static class SystemSetup
{
#pragma warning disable CA2255 // a test assembly, not a library
    [ModuleInitializer]
    internal static void Install() => HostSystem.Install();
#pragma warning restore CA2255
}
