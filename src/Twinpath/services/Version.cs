using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>Shows "v " and the application's version.</summary>
public sealed class Version : Component
{
    public required Text VersionText { get; init; }

    protected internal override void FirstFrame() => VersionText.Content = "v " + Scene.Services.AppVersion;
}
