using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>Kept for phones with notches; a desktop window has no unsafe area, so it does nothing.</summary>
public sealed class SafeAreaHelper : Component
{
}
