/*
 * Gives --sound-sheet a target it must refuse: a plain file where the folder should be, or a
 * folder whose wrong.wav is a fifo, a folder or a symbolic link. Each case builds its target under
 * a temporary root, runs the program, then checks the exit code, the reason on stderr and that
 * nothing was written.
 */
namespace Twinpath.Tests.Desktop;

public sealed class SoundSheetTargetTests
{
    [Theory]
    [InlineData("file", "is not a folder")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("folder", "not a regular file")]
    [InlineData("link", "not a regular file")]
    public void A_target_that_is_not_a_regular_folder_or_file_is_refused_with_exit_1(string what, string reason)
    {
        var root = Directory.CreateTempSubdirectory("twinpath-sound-target-").FullName;
        try
        {
            var dir = Path.Combine(root, "sheet");
            var wav = Path.Combine(dir, "wrong.wav");
            if (what == "file") File.WriteAllText(dir, "not a folder");
            else Directory.CreateDirectory(dir);
            switch (what)
            {
                case "fifo":
                    using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [wav])) Assert.True(mkfifo.WaitForExit(30_000));
                    break;
                case "folder": Directory.CreateDirectory(wav); break;
                // The link dangles, so a program that wrote through it would create elsewhere.wav
                // outside the sheet's folder; the check after the run looks for that.
                case "link": File.CreateSymbolicLink(wav, Path.Combine(root, "elsewhere.wav")); break;
            }

            var run = DesktopProgram.Run(["--sound-sheet", dir], underXvfb: false);

            Assert.Equal(1, run.ExitCode);
            Assert.Contains(reason, run.Stderr);
            Assert.False(File.Exists(Path.Combine(root, "elsewhere.wav")));
            // Nothing was made before the refusal.
            if (what != "file") Assert.DoesNotContain(Directory.GetFiles(dir, "*.wav"), f => f != wav);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
