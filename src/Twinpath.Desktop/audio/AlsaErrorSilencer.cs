using Twinpath.Desktop.Systems;

namespace Twinpath.Desktop.Audio;

/// <summary>Keeps the sound library's search for a device quiet (ALSA's thirty "ALSA lib …" lines without a sound
/// card), once, before the device is opened.</summary>
internal static class AlsaErrorSilencer
{
    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        HostSystem.Current.SilenceSoundLibrary();
    }
}
