/*
 * Sets each trap in a fresh temporary folder, reads it through FolderAssets, and checks the
 * returned text and error. xUnit builds a new instance for each case, so no case sees another's
 * files, and Dispose removes the folder afterwards.
 */
using System.Diagnostics;
using Twinpath.Platform;

namespace Twinpath.Tests.Platform;

/// <summary>A damaged install: level and language files that are FIFOs, links to devices or folders are refused
/// at once with the reason; the game then goes on as for a missing file.</summary>
public sealed class AssetGuardTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-assets-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("fifo", "FIFO")]
    [InlineData("zero", "FIFO, device")]
    [InlineData("folder", "folder")]
    [InlineData("dangling", "link to nothing")]
    public async Task A_file_that_is_no_regular_file_is_refused_at_once(string trick, string reason)
    {
        var path = Path.Combine(dir, "LevelData_0_49.json");
        switch (trick)
        {
            case "fifo": await Process.Start("mkfifo", path)!.WaitForExitAsync(); break;
            case "zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "dangling": File.CreateSymbolicLink(path, Path.Combine(dir, "gone")); break;
        }
        // Opening a FIFO with no writer can block and /dev/zero has no end, so the read runs on a
        // pool thread and a hang becomes a TimeoutException after 30 seconds.
        var (text, error) = await Task.Run(() => new FolderAssets(dir).ReadText("LevelData_0_49.json"))
            .WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal("", text);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_text_file_reads_as_before_without_its_byte_order_mark()
    {
        // Three mark bytes plus "hi" make 5 bytes: ReadText drops the mark, while ReadBytes hands
        // back all 5.
        File.WriteAllBytes(Path.Combine(dir, "EN.txt"), [0xEF, 0xBB, 0xBF, (byte)'h', (byte)'i']);
        Assert.Equal(("hi", ""), new FolderAssets(dir).ReadText("EN.txt"));
        Assert.Equal(5, new FolderAssets(dir).ReadBytes("EN.txt").Bytes.Length);
    }
}
