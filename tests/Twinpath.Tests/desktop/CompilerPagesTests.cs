/*
 * Checks how the compilers' machine code is found in a Linux memory map and released. CodeMappings
 * is tested on fixed lines, so its choice needs no real process. Release is then run on the test
 * process itself, which must still be able to compile afterwards.
 */
using Twinpath.Desktop.Hosting;

namespace Twinpath.Tests.Desktop;

public class CompilerPagesTests
{
    [Fact]
    public void OnlyTheCompilersCodeMappedFromTheirFilesIsChosen()
    {
        // Only the first and fourth lines qualify. The others are not executable, have no file or
        // another file behind them, span zero bytes, or do not parse.
        string[] maps =
        [
            "7fd008e00000-7fd00f57c000 r-xp 00a00000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fd00f57d000-7fd00fd9b000 r--p 0717c000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fd00fd9b000-7fd00fde1000 rw-p 0799a000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1",
            "7fdbe82b1000-7fdbe8676000 r-xp 000b1000 08:01 99 /usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.12/libclrjit.so",
            "7fdbe8200000-7fdbe82b1000 r-xp 00000000 00:00 0 ",
            "7fdbe8200000-7fdbe82b1000 r-xp 00000000 00:01 77 /memfd:doublemapper (deleted)",
            "7fd016490000-7fd0174d9000 r-xp 00090000 08:01 555 /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so",
            "7fd016490000-7fd016490000 r-xp 00090000 08:01 556 /usr/lib/libLLVM.so.19",
            "garbage line",
            "zz-7fd0174d9000 r-xp 00090000 08:01 557 /usr/lib/libLLVM.so.19",
        ];
        // Each result is a start address and a length, end minus start: 0x677c000 bytes for the
        // first and 0x3c5000 for the second.
        Assert.Equal(
            [(unchecked((nint)0x7fd008e00000), (nuint)(0x7fd00f57c000 - 0x7fd008e00000)),
             (unchecked((nint)0x7fdbe82b1000), (nuint)(0x7fdbe8676000 - 0x7fdbe82b1000))],
            CompilerPages.CodeMappings(maps).ToArray());
    }

    [Fact]
    public void TheProcessGoesOnCompilingAfterTheJitsCodeIsLetGo()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(CompilerPages.Release() > 0); // this process runs on the JIT too
        // A method never compiled before needs the JIT's code back.
        Assert.Equal(42, Fresh<(int, string, double)>.Answer());
    }

    private static class Fresh<T>
    {
        /// <summary>
        /// The tuple type has three generic arguments, so the answer is 3 * 14 = 42.
        /// </summary>
        public static int Answer() => typeof(T).GetGenericArguments().Length * 14;
    }
}
