/*
 * Clones the template at a set's index and returns its FactoryImage, whose object the board code
 * destroys after taking the sprites.
 */
using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Board;

/// <summary>Makes picture-set instances from the 19 set templates.</summary>
public sealed class ControllerFactory : Singleton<ControllerFactory>
{
    public List<Func<Scene, GameObject?, GameObject>> FactoryImageTemplateList { get; set; } = new();

    public FactoryImage CreateFactory(int assetID)
    {
        // An index outside the list throws, so ShowPictureSet checks IsBuildable first.
        var template = FactoryImageTemplateList[assetID];
        return Scene.Instantiate(template).GetRequired<FactoryImage>();
    }
}
