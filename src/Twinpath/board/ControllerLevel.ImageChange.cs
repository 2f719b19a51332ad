using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Board;

// Swapping the board's picture set while a level runs. Tiles keep their picture indices, so pairs stay pairs.
public sealed partial class ControllerLevel
{
    /// <summary>Shows the board in another switched-on set, one not yet shown in this level while any is left,
    /// and resumes play.</summary>
    public void ChangeImages()
    {
        if (UnUsedAssetTypeList.Count == 0) UnUsedAssetTypeList = AllAssetTypes();

        var before = new List<int>(UnUsedAssetTypeList);
        var toggles = manager.AllToggleState;
        for (var i = 0; i < toggles.Count; i++)
            if (!toggles[i] && before.Contains(i)) UnUsedAssetTypeList.Remove(i);

        Scene.Services.Log.Info("OUTPUT 4 : " + string.Join(",", UnUsedAssetTypeList));

        int set;
        if (UnUsedAssetTypeList.Count > 0)
        {
            set = UnUsedAssetTypeList[Scene.Random.Next(UnUsedAssetTypeList.Count)];
            UnUsedAssetTypeList.Remove(set);
        }
        else set = FallbackAssetType(manager);
        if (UnUsedAssetTypeList.Count == 0) UnUsedAssetTypeList = AllAssetTypes();

        manager.CurrentAssetType = set;
        ShowPictureSet(set);
        manager.Play.Enter(PlayState.Playing);
    }

    /// <summary>Every set still unused was switched off while the level stood paused: any switched-on set other
    /// than the one shown will do, or the one shown when it is the only one left on.</summary>
    private int FallbackAssetType(Manager manager)
    {
        var shown = manager.CurrentAssetType;
        var toggles = manager.AllToggleState;
        var others = new List<int>();
        for (var i = 0; i < AssetTypeCount; i++)
            if (i != shown && i < toggles.Count && toggles[i] && IsBuildable(i)) others.Add(i);
        if (others.Count > 0) return others[Scene.Random.Next(others.Count)];
        return IsBuildable(shown) ? shown : 0;
    }

    private void ShowPictureSet(int set)
    {
        if (!IsBuildable(set))
        {
            Scene.Services.Log.Warning($"picture set {set} does not exist; the board keeps its pictures");
            return;
        }
        var factory = pictureFactories.CreateFactory(set);
        var sprites = factory.SpriteList;
        Utility.ShuffleList(sprites);
        if (sprites.Count > 0)
            foreach (var item in ItemList)
                item.SetSprite(sprites[item.ID % sprites.Count]);
        ActiveBombItem?.ChangeSpriteForBombCard();
        factory.GameObject.Destroy();
    }

    private bool IsBuildable(int set) =>
        set >= 0 && set < pictureFactories.FactoryImageTemplateList.Count && Scene.Services.Pictures.CanDraw(set);

    private List<int> AllAssetTypes() => Enumerable.Range(0, AssetTypeCount).Where(IsBuildable).ToList();
}
