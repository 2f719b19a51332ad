using Twinpath.Desktop.Hosting;

namespace Twinpath.Tests.Desktop;

public class CodePagesTests
{
    private const string Llvm = "7fd008e00000-7fd00f57c000 r-xp 00a00000 08:01 1234 /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1";
    private const string Jit = "7fdbe82b1000-7fdbe8676000 r-xp 000b1000 08:01 99 /usr/share/dotnet/libclrjit.so";
    private const string Driver = "7fd016490000-7fd0174d9000 r-xp 00090000 08:01 555 /usr/lib/dri/swrast_dri.so";

    private static string[] Entry(string header, int privateDirty = 0, int anonymous = 0) =>
    [
        header, "Size:              49836 kB", "Rss:               12000 kB", "Shared_Dirty:          0 kB",
        $"Private_Clean:     12000 kB", $"Private_Dirty:     {privateDirty} kB", $"Anonymous:         {anonymous} kB",
        "VmFlags: rd ex mr mw me sd",
    ];

    public static TheoryData<string, bool, int> Mappings => new()
    {
        // a mapping's header, whether only compilers are asked for, how many of the three above it adds
        { "7fd00f57d000-7fd00fd9b000 r--p 0717c000 08:01 1234 /usr/lib/libLLVM-15.so.1", false, 0 }, // data
        { "7fd00fd9b000-7fd00fde1000 rw-p 0799a000 08:01 1234 /usr/lib/libLLVM-15.so.1", false, 0 },
        { "7fdbe8200000-7fdbe82b1000 r-xp 00000000 00:00 0 ", false, 0 }, // anonymous
        { "7fdbe8200000-7fdbe82b1000 r-xp 00000000 00:01 77 /memfd:doublemapper (deleted)", false, 0 },
        { "7fdbe8200000-7fdbe82b1000 r-xp 00000000 08:01 78 /tmp/gone.so (deleted)", false, 0 },
        { "zz-7fd0174d9000 r-xp 00090000 08:01 557 /usr/lib/libLLVM.so.19", false, 0 },
        { "7fd016490000-7fd016490000 r-xp 00090000 08:01 556 /usr/lib/libLLVM.so.19", false, 0 }, // empty
        { "7fd016490000-7fd016590000 r-xp 00090000 08:01 556 /usr/lib/libLLVM.so.19", true, 1 },
        { "7fd016490000-7fd016590000 r-xp 00090000 08:01 556 /usr/lib/libSkiaSharp.so", true, 0 },
        { "7fd016490000-7fd016590000 r-xp 00090000 08:01 556 /usr/lib/libSkiaSharp.so", false, 1 },
    };

    [Theory]
    [MemberData(nameof(Mappings))]
    public void Only_code_mapped_from_its_file_and_never_written_is_chosen(string header, bool compilersOnly, int added)
    {
        // The compilers' code and the driver's, clean; the compilers again with a written or relocated page.
        string[] smaps =
        [
            .. Entry(Llvm), .. Entry(header), .. Entry(Jit), .. Entry(Driver),
            .. Entry(Llvm, privateDirty: 4, anonymous: 4), .. Entry(Jit, anonymous: 8),
        ];
        var chosen = CodePages.CleanCode(string.Join('\n', smaps), compilersOnly);
        Assert.Equal((compilersOnly ? 2 : 3) + added, chosen.Count);
        Assert.Equal(unchecked((nint)0x7fd008e00000), chosen[0].Start);
        Assert.Equal((nuint)(0x7fd00f57c000 - 0x7fd008e00000), chosen[0].Length);
    }

    [Fact]
    public void A_listing_read_a_piece_at_a_time_gives_what_the_whole_text_gives()
    {
        // Thousands of entries, so lines fall across the reader's pieces; one line longer than a piece is passed
        // over without its tail being taken for a line of its own.
        var entries = Enumerable.Range(0, 3000).SelectMany(i => Entry(
            $"{0x7f0000000000 + i * 0x10000:x}-{0x7f0000000000 + i * 0x10000 + 0x8000:x} r-xp 00000000 08:01 {i + 1} /usr/lib/lib{i}.so",
            privateDirty: i % 3 == 0 ? 4 : 0));
        var text = string.Join('\n',
            [.. entries, "Name:" + new string(' ', 40_000) + Llvm, .. Entry(Llvm)[1..], .. Entry(Jit)]);
        var whole = CodePages.CleanCode(text, compilersOnly: false);
        var pieces = CodePages.CleanCode(new StringReader(text), compilersOnly: false);
        Assert.Equal(2000 + 1, whole.Count);
        Assert.Equal(whole, pieces);
    }

    [Fact]
    public void The_process_runs_on_after_its_code_is_let_go()
    {
        if (!OperatingSystem.IsLinux()) return;
        // This process runs on the JIT and on libraries' code, like the game: the tests around it go on.
        Assert.True(CodePages.ReleaseCompilers() > 0);
        Assert.True(CodePages.ReleaseAll() > CodePages.ReleaseCompilers());
        // A method never compiled before needs the JIT's code back.
        Assert.Equal(42, Fresh<(int, string, double)>.Answer());
    }

    private static class Fresh<T>
    {
        public static int Answer() => typeof(T).GetGenericArguments().Length * 14;
    }
}
