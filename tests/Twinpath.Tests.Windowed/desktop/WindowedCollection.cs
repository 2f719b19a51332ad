namespace Twinpath.Tests.Desktop;

/// <summary>The tests that open the real window run one after another: each game in a virtual display renders
/// on every core, and two at once on a busy machine only make both slow.</summary>
[CollectionDefinition(Name)]
public sealed class WindowedCollection
{
    public const string Name = "windowed";
}
