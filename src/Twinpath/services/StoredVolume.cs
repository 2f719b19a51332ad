using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>A stored loudness in percent: full when nothing is stored, and a stored value out of range is brought
/// back into it (logged) rather than trusted.</summary>
public static class StoredVolume
{
    public const int Default = 100;

    public static int Clamp(int percent) => Math.Clamp(percent, 0, 100);

    public static int Read(PreferenceStore prefs, string key, ILog log)
    {
        // Asked through the store, so the key counts as one the game knows and a stored volume is never taken
        // for a stranger's entry.
        var present = prefs.HasKey(key);
        if (!prefs.Ints.TryGetValue(key, out var stored))
        {
            if (present) log.Warning($"the stored {key} is not a whole number; using {Default}");
            return Default;
        }
        if (stored == Clamp(stored)) return stored;
        log.Warning($"the stored {key} {stored} is outside 0 to 100; using {Clamp(stored)}");
        return Clamp(stored);
    }
}
