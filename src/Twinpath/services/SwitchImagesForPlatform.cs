using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>Holds a platform-specific picture; the desktop build shows the default one and does nothing.</summary>
public sealed class SwitchImagesForPlatform : Component
{
    public Sprite? imageIOS { get; set; }
}
