using Twinpath.Platform;

// Writes the preference store frame after frame until killed: every frame sets all keys to the frame number and
// reports the number once its commit is on disk. The store tests kill it at random moments and check the file.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Twinpath.StoreProbe PREFS_FILE");
    return 2;
}
var store = new PreferenceStore(args[0], new RecordingLog());
for (var frame = store.GetInt("frame") + 1; ; frame++)
{
    store.SetInt("frame", frame);
    for (var k = 0; k < 20; k++) store.SetInt("key" + k, frame);
    store.SetFloat("time", frame * 0.5f);
    store.SetString("label", "frame " + frame + new string('x', frame % 300));
    store.CommitIfChanged();
    Console.Out.WriteLine(frame);
    Console.Out.Flush();
}
