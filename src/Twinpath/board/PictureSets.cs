using Twinpath.Platform;

namespace Twinpath.Board;

/// <summary>The 19 picture sets, 36 pictures each, indexed by <see cref="EnumAssetType"/>.</summary>
public static class PictureSets
{
    public const int Count = 19;
    public const int PicturesPerSet = 36;

    /// <summary>The template of set <paramref name="set"/>: an object holding the set's pictures in order.</summary>
    public static Func<Scene, GameObject?, GameObject> Template(int set) => (scene, parent) =>
    {
        var o = scene.CreateObject("FactoryImage_" + (EnumAssetType)set, parent);
        var f = o.AddComponent<FactoryImage>();
        for (var i = 0; i < PicturesPerSet; i++) f.SpriteList.Add(Sprite.Picture(set, i));
        return o;
    };
}
