/*
 * Writes the application's version into a text once, on the component's first frame, if a text is
 * assigned.
 */
using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>Shows "v " and the application's version.</summary>
public sealed class Version : Component
{
    public Text? VersionText { get; set; }

    protected internal override void FirstFrame()
    {
        if (VersionText != null) VersionText.Content = "v " + Scene.Services.AppVersion;
    }
}
