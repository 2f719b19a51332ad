namespace Twinpath.Services;

/// <summary>A shared component with no operations of its own; it marks where analytics live in the scene.</summary>
public sealed class ControllerFirebase : Singleton<ControllerFirebase>
{
}
