using System.Numerics;
using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Board;

/// <summary>The board controller: the tiles, the selection, the score and the line pool.</summary>
public sealed partial class ControllerLevel : Singleton<ControllerLevel>
{
    public float spriteSize { get; set; } = 2.56f;
    public GameObject? WrapperItems { get; set; }
    public Func<Scene, GameObject?, GameObject>? ItemTemplate { get; set; }
    public Func<Scene, GameObject?, GameObject>? LineTemplate { get; set; }
    public GameObject? StarTarget { get; set; }

    public void CreateLevel(int levelID, int levelDifficulty, FactoryImage factoryImage, int levelMovement,
        int levelBombCardCount) { }

    public void CloseLevel() { }
}
