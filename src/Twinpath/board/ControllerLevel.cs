using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Board;

/// <summary>The board controller: the tiles, the selection, the score and the line pool.</summary>
public sealed partial class ControllerLevel : Singleton<ControllerLevel>
{
    // Scene settings.
    public float SpriteSize { get; set; } = 2.56f;
    public GameObject? WrapperItems { get; set; }
    public Func<Scene, GameObject?, GameObject>? ItemTemplate { get; set; }
    public Func<Scene, GameObject?, GameObject>? LineTemplate { get; set; }
    public Func<Scene, GameObject?, GameObject>? StarTemplate { get; set; }
    public GameObject? StarTarget { get; set; }

    public List<Item> ItemList { get; private set; } = new();
    public List<Vector2> Points { get; private set; } = new();

    public Item? StartItem { get; set; }
    public Item? EndItem { get; set; }
    public int NumberLine { get; set; }
    public float Distance2items { get; set; }

    internal Vector2 MinPoint;
    internal Vector2 MaxPoint;
    internal readonly float GapSize = 0;

    private CellOccupancy? cells;

    /// <summary>The tiles by cell, for the connection search on a settled board.</summary>
    internal CellOccupancy Cells => cells ??= new CellOccupancy(this);

    /// <summary>Off, every leg of the connection search is a ray cast (tests compare the two).</summary>
    internal bool SearchByCells { get; set; } = true;

    // What the board works with, handed over where the scene is assembled.
    private Manager manager = null!;
    private ControllerTime countdown = null!;
    private ControllerFactory pictureFactories = null!;
    private ControllerSFX sounds = null!;

    public void Connect(Manager manager, ControllerTime countdown, ControllerFactory pictureFactories, ControllerSFX sounds)
    {
        this.manager = manager;
        this.countdown = countdown;
        this.pictureFactories = pictureFactories;
        this.sounds = sounds;
    }

    /// <summary>The level's course, for the tiles' bombs.</summary>
    internal Manager Progress => manager;

    /// <summary>Keeps the score a resumed level starts from: this match's stars counted before they land.</summary>
    internal void KeepScoreForResume(int score) => manager.SavedScore = score;

    private int score;

    // Stars of this board still on their way to the score, and the board they were launched for: a star from a
    // closed board must not land on the next one.
    private int starsInFlight;
    private int boardRound;

    /// <summary>The level's score; every write is announced.</summary>
    public int Score
    {
        get => score;
        set
        {
            score = value;
            ScoreChanged?.Invoke(value);
        }
    }

    /// <summary>The score once every star in flight has landed: what a resumed level must start from.</summary>
    public int ScoreWhenStarsLand => score + starsInFlight;

    internal int StarsInFlight => starsInFlight;

    internal void StarLaunched(DeathStar star)
    {
        star.BoardRound = boardRound;
        starsInFlight++;
    }

    internal void StarLanded(DeathStar star)
    {
        if (star.BoardRound is { } round)
        {
            if (round != boardRound) return;
            if (starsInFlight > 0) starsInFlight--;
        }
        Score += 1;
    }

    /// <summary>A new board: stars still flying belong to the old one.</summary>
    private void ForgetStarsInFlight()
    {
        boardRound++;
        starsInFlight = 0;
    }

    protected internal override void Created()
    {
        Points = new List<Vector2>();
        Scene.Prefs.ExpectKeys([AutoHintCountKey]); // read at the first automatic hint, not at start-up
    }

    protected internal override void EveryFrame()
    {
        if (IsMoving) ArcadeMode();
    }
}
