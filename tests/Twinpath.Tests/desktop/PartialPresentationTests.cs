using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Desktop;

/// <summary>Frames are shown part by part only where the renderer draws in software: a GPU's swap is cheap and
/// keeps to the screen's refresh, which showing parts with no swap would lose (tearing).</summary>
public sealed class PartialPresentationTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_a_software_renderer_shows_parts(string? renderer, bool software) =>
        Assert.Equal(software, PartialPresentation.IsSoftware(renderer));
}
