using System.Globalization;
using Twinpath.Platform;

// Writes the preference store frame after frame until killed (or for --frames N): every frame sets all keys to
// the frame number and reports the number once its commit is on disk. With --background a writer thread does
// the writing and the probe reports each frame the writer has finished. The store tests kill it at random
// moments and check the file.
var background = false;
long frames = long.MaxValue;
string? path = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--background") background = true;
    else if (args[i] == "--frames" && i + 1 < args.Length) frames = long.Parse(args[++i], CultureInfo.InvariantCulture);
    else path = args[i];
}
if (path == null)
{
    Console.Error.WriteLine("usage: Twinpath.StoreProbe [--background] [--frames N] PREFS_FILE");
    return 2;
}
using var store = new PreferenceStore(path, new RecordingLog { Echo = Console.Error }, background);
var first = store.GetInt("frame") + 1;
var reported = 0L;
for (var frame = first; frame - first < frames; frame++)
{
    store.SetInt("frame", frame);
    for (var k = 0; k < 20; k++) store.SetInt("key" + k, frame);
    store.SetFloat("time", frame * 0.5f);
    store.SetString("label", "frame " + frame + new string('x', frame % 300));
    store.CommitIfChanged();
    // Each frame is one commit, so commit g holds frame first + g - 1.
    var onDisk = background ? store.Durable : frame - first + 1;
    if (onDisk <= reported) continue;
    reported = onDisk;
    Console.Out.WriteLine(first + onDisk - 1);
    Console.Out.Flush();
}
return 0;
