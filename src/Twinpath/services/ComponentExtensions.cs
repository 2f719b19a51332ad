using Twinpath.Platform;

namespace Twinpath.Services;

public static class ComponentExtensions
{
    /// <summary>The component of type T on the same object, added when there is none.</summary>
    public static T GetOrAddComponent<T>(this Component child) where T : Component, new() =>
        child.GameObject.GetComponent<T>() ?? child.GameObject.AddComponent<T>();
}
