using System.Numerics;
using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Board;

/// <summary>The board controller: the tiles, the selection, the score and the line pool.</summary>
public sealed partial class ControllerLevel : Singleton<ControllerLevel>
{
    // Scene settings.
    public float spriteSize { get; set; } = 2.56f;
    public GameObject? WrapperItems { get; set; }
    public Func<Scene, GameObject?, GameObject>? ItemTemplate { get; set; }
    public Func<Scene, GameObject?, GameObject>? LineTemplate { get; set; }
    public Func<Scene, GameObject?, GameObject>? StarTemplate { get; set; }
    public GameObject? StarTarget { get; set; }

    public List<Item> ItemList { get; private set; } = new();
    public List<Vector2> Points { get; private set; } = new();

    public Item? StartItem { get; set; }
    public Item? EndItem { get; set; }
    public int numberLine { get; set; }
    public float distance2items { get; set; }

    internal Vector2 minPoint;
    internal Vector2 maxPoint;
    internal readonly float gapSize = 0;

    private int score;

    /// <summary>The level's score; every write shows it on the gameplay screen.</summary>
    public int Score
    {
        get => score;
        set
        {
            score = value;
            var text = Screens.ControllerUIGamePlay.Instance.TextScore;
            if (text != null) text.Content = value.ToString();
        }
    }

    protected internal override void Created()
    {
        Points = new List<Vector2>();
    }

    protected internal override void EveryFrame()
    {
        if (isMoving) ArcadeMode();
    }
}
