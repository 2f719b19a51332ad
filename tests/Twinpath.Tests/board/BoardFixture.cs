using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;

namespace Twinpath.Tests.Board;

/// <summary>A headless game scene with a board built through CreateLevel, plus helpers to shape it.</summary>
internal sealed class BoardFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public BoardFixture(int seed = 7, Vector2? screen = null)
    {
        // Not a first run (that would start level 0 by itself): the first frame opens the main menu, and the
        // tests then stand on the gameplay screen with the boards they build.
        Host = new HeadlessHost(GameScene.Build, seed, screen: screen,
            beforeBuild: s => s.Prefs.SetInt("PrefKeyIsFirstSession", 1));
        Host.Frames(1);
        Manager.Instance.OpenGamePlayMenu();
        // Level 0 schedules automatic hints; tests opt into that explicitly.
        Manager.Instance.CurrentLevelID = 4;
        Manager.Instance.IsSavedLevelExist = false;
    }

    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public ControllerLevel Level => ControllerLevel.Instance;
    public Manager Manager => Manager.Instance;
    public ControllerUIGamePlay UI => ControllerUIGamePlay.Instance;
    public bool GlassShown => UI.PanelGlass!.IsShown;

    public void Build(int rows, EnumMovement movement = EnumMovement.None, int levelID = 4, FactoryImage? set = null)
    {
        Manager.CurrentLevelID = levelID;
        ControllerTime.Instance.TimeCounter = 10_000; // a countdown that cannot run out during a test
        Level.CreateLevel(levelID, rows, set ?? ControllerFactory.Instance.CreateFactory(0), (int)movement, 0);
    }

    /// <summary>Starts a level the way the game does: the manager reads it from the level file (here one held in
    /// memory) and builds it, so the board's height is also the level's difficulty.</summary>
    public void Start(int rows, int bombs = 0, int assetType = 0, int levelID = 4)
    {
        var entry = new LevelData { Id = levelID, Difficulty = rows, AssetType = assetType, BombCardCount = bombs };
        Manager.CurrentLevelID = levelID;
        Manager.SetLevelDataWrapper(new LevelDataWrapper
        {
            LevelDataList = Enumerable.Range(0, OperationLevelData.LevelsPerFile).Select(_ => entry).ToList(),
        });
        Manager.IsSavedLevelExist = false;
        Manager.StartLevel();
        ControllerTime.Instance.TimeCounter = 10_000;
    }

    /// <summary>The tile carrying the bomb, if one is on the board.</summary>
    public Item? BombTile => Level.ItemList.SingleOrDefault(t => t.IsBombCountEnabled);

    /// <summary>A tile on the board right next to the given one (a still board joins them in one segment).</summary>
    public Item NeighbourOf(Item tile)
    {
        var (c, r) = CellOf(tile.Centre);
        foreach (var (dc, dr) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
            if (TileAt(c + dc, r + dr) is { } next) return next;
        throw new InvalidOperationException($"{tile.GameObject.Name} has no neighbour");
    }

    public FactoryImage PictureSet(int count)
    {
        var set = Scene.CreateObject("TestSet").AddComponent<FactoryImage>();
        for (var i = 0; i < count; i++) set.SpriteList.Add(Sprite.Picture(0, i));
        return set;
    }

    /// <summary>A screen whose aspect ratio gives exactly <paramref name="columns"/> for <paramref name="rows"/>.</summary>
    public static Vector2 ScreenFor(int rows, int columns) =>
        new(2000, 2000f * rows / columns * 0.9f / (0.8f * 0.95f));

    /// <summary>Builds a board from an ASCII map (one string per row, top first):
    /// '.' empty, '1' the second tapped tile E, '2' the first tapped tile S, 'a' a third tile with their picture,
    /// 'x' a tile with its box switched off, any other character a tile with a picture of its own.</summary>
    public static BoardFixture FromMap(string[] map)
    {
        int rows = map.Length, columns = map[0].Length;
        var f = new BoardFixture(screen: ScreenFor(rows, columns));
        f.Build(rows);
        Assert.Equal(columns, f.Level.HorizontalSize);
        var unique = 100;
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
        {
            var tile = f.TileNamed(c, r);
            if (tile == null) continue;
            var ch = map[r][c];
            tile.ID = ch is '1' or '2' or 'a' ? 0 : unique++;
            if (ch == '.') f.Remove(tile);
            if (ch == 'x')
            {
                f.Level.ItemList.Remove(tile);
                tile.Box!.Enabled = false;
            }
        }
        return f;
    }

    public Item? TileNamed(int column, int row) =>
        Level.ItemList.FirstOrDefault(t => t.GameObject.Name == $"{column}_{row}");

    /// <summary>The board tile whose centre stands on the cell, wherever it came from.</summary>
    public Item? TileAt(int column, int row)
    {
        var cell = Level.CellCentre(column, row);
        return Level.ItemList.FirstOrDefault(t => Vector3.Distance(t.GameObject.Position, cell) < 0.01f);
    }

    public Item Tile(char mark, string[] map)
    {
        for (var r = 0; r < map.Length; r++)
        {
            var c = map[r].IndexOf(mark);
            if (c >= 0) return TileNamed(c, r)!;
        }
        throw new ArgumentException($"no {mark} on the map");
    }

    public void Remove(Item tile)
    {
        Level.ItemList.Remove(tile);
        tile.GameObject.Destroy();
    }

    public (int column, int row) CellOf(Vector2 p)
    {
        var d = Level.Distance2items;
        return ((int)MathF.Round((p.X - Level.MinPoint.X) / d), (int)MathF.Round((Level.MinPoint.Y - p.Y) / d));
    }

    /// <summary>The last recorded path as "c,r c,r …".</summary>
    public string PathCells() => string.Join(" ", Level.Points.Select(p =>
    {
        var (c, r) = CellOf(p);
        return $"{c},{r}";
    }));

    /// <summary>Gives two tiles a picture no other tile has, so they are the only pair of it.</summary>
    public void MakePair(Item a, Item b, int id = 999)
    {
        a.ID = id;
        b.ID = id;
    }

    /// <summary>Every tile gets a picture of its own: a board with no move at all.</summary>
    public void MakeAllUnique()
    {
        var id = 1000;
        foreach (var t in Level.ItemList) t.ID = id++;
    }

    public void Tap(Item tile) => Host.Tap(tile.GameObject);

    public void Match(Item first, Item second)
    {
        Tap(first);
        Tap(second);
    }

    public void Frames(int n) => Host.Frames(n);

    /// <summary>Frames for the given seconds of game time.</summary>
    public static int FramesFor(float seconds) => (int)MathF.Round(seconds / Frame);

    /// <summary>Asserts that the condition turns true exactly when the given game time has passed.</summary>
    public void AssertTurnsTrueAfter(float seconds, Func<bool> condition, string what)
    {
        var frames = FramesFor(seconds);
        Frames(frames - 1);
        Assert.False(condition(), $"{what} happened before {seconds} s");
        Frames(1);
        Assert.True(condition(), $"{what} had not happened at {seconds} s");
    }

    public void Dispose() => Host.Dispose();
}
