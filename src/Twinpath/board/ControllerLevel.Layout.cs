using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Board;

public sealed partial class ControllerLevel
{
    // The board is bounded where it is built: the level files hold 6 to 14 rows and the generator 10 to 14, so
    // anything outside 2..14 rows is bad data. Columns follow from the screen; a freak aspect ratio (or a
    // zero-sized window) is held to 1..28 so a level can never ask for an unbounded number of tiles.
    internal const int MinRows = 2;
    internal const int MaxRows = 14;
    internal const int MinColumns = 1;
    internal const int MaxColumns = 28;

    private const int AssetTypeCount = 19;

    internal List<int> UnUsedAssetTypeList = Enumerable.Range(0, AssetTypeCount).ToList();
    internal int HorizontalSize;
    internal int VerticalSize;
    internal bool IsHorizontalOdd;
    internal bool IsVerticalOdd;
    private float halfWidth;
    private float halfHeight;

    public void CreateLevel(int levelID, int levelDifficulty, FactoryImage factoryImage, int levelMovement,
        int levelBombCardCount)
    {
        UnUsedAssetTypeList = AllAssetTypes();
        UnUsedAssetTypeList.Remove(manager.CurrentAssetType);
        CloseLevel();

        if (manager.IsSavedLevelExist) levelBombCardCount = manager.SavedRemainingBombCardCount;
        LevelBombCardCount = levelBombCardCount;
        LevelMovementType = levelMovement;
        SetInitialGravity(levelMovement);
        ShowLevelNumber(levelID);

        SizeGrid(levelDifficulty);
        PlaceCamera();
        var sprites = factoryImage.SpriteList;
        var deal = Deal(sprites.Count);
        CreateTiles(deal, sprites);
        SetReferencePoints();
        factoryImage.GameObject.Destroy();

        if (manager.IsSavedLevelExist) TrimResumedLevel(manager.SavedMatchCount);
        StartRoutine(CheckAvailableItemCo(1));
        ForgetStarsInFlight();
        Score = manager.IsSavedLevelExist ? manager.SavedScore : 0;
        ActivateBombCard();
        AutoHint();
    }

    /// <summary>Builds a tile that knows its board before it is created.</summary>
    private Item DealTile(Func<Scene, GameObject?, GameObject> template, Vector3 centre)
    {
        Item? item = null;
        Scene.Build(() =>
        {
            var obj = template(Scene, WrapperItems);
            obj.Position = centre;
            item = obj.GetRequired<Item>();
            item.Board = this;
        });
        return item!;
    }

    public void CloseLevel()
    {
        foreach (var item in ItemList)
            if (!item.IsDestroyed) item.GameObject.Destroy();
        ItemList = new List<Item>();
    }

    private void SetInitialGravity(int levelMovement)
    {
        switch ((EnumMovement)levelMovement)
        {
            case EnumMovement.Left: GravityDirection = ArcadeGravityDirection.Left; break;
            case EnumMovement.Up: GravityDirection = ArcadeGravityDirection.Up; break;
            case EnumMovement.Right: GravityDirection = ArcadeGravityDirection.Right; break;
            case EnumMovement.Down: GravityDirection = ArcadeGravityDirection.Down; break;
            case EnumMovement.CCW:
                GravityDirection = ArcadeGravityDirection.Left;
                levelMovementCounter = 1;
                break;
            default: GravityDirection = ArcadeGravityDirection.None; break;
        }
    }

    private void ShowLevelNumber(int levelID)
    {
        var text = (levelID + 1).ToString();
        LevelNumberShown?.Invoke(text);
        Scene.Services.Push.SetTag("Level", text);
    }

    private void SizeGrid(int levelDifficulty)
    {
        VerticalSize = Math.Clamp(levelDifficulty, MinRows, MaxRows);
        var screen = Scene.ScreenSize;
        var ratio = screen.Y * 0.8f / (screen.X * 0.9f) * 0.95f;
        var columns = MathF.Round(VerticalSize / ratio, MidpointRounding.ToEven);
        HorizontalSize = float.IsFinite(columns) ? (int)Math.Clamp(columns, MinColumns, MaxColumns) : MinColumns;
        IsHorizontalOdd = HorizontalSize % 2 == 1;
        IsVerticalOdd = VerticalSize % 2 == 1;
        halfWidth = HalfExtent(HorizontalSize);
        halfHeight = HalfExtent(VerticalSize);
    }

    /// <summary>Centre of the board to the centre of its outermost column or row, for n cells.</summary>
    private float HalfExtent(int n)
    {
        float s = SpriteSize, g = GapSize;
        return n % 2 == 1
            ? g * (n - 1) * 0.5f + s * ((n - 1) / 2)
            : g * ((n - 2) / 2) + g * 0.5f - s * 0.5f + s * (n / 2);
    }

    /// <summary>Frames the board in play again after its screen changed shape; its columns stay until the next board.</summary>
    public void Reframe()
    {
        if (HorizontalSize > 0 && VerticalSize > 0) PlaceCamera();
    }

    /// <summary>Frames the board: its top edge at 0.79 of the way up the view, centred across.</summary>
    private void PlaceCamera()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var screen = Scene.ScreenSize;
        float w = screen.X, h = screen.Y, s = SpriteSize;
        if (w <= 0 || h <= 0) return;
        StopCameraShake();
        var size = h / w * (halfWidth + s * (w / h) * 2.4f);
        camera.OrthographicSize = size;
        camera.GameObject.Position = new Vector3(0, -(0.79f * size - halfHeight - 0.5f * s), -10);
        var step = s + GapSize;
        RingFrame = new ScreenRect(camera.WorldToScreen(new Vector3(-halfWidth - step, halfHeight + step, 0)),
            camera.WorldToScreen(new Vector3(halfWidth + step, -halfHeight - step, 0)));
        BoardFramed?.Invoke();
    }

    /// <summary>The centres of the ring of cells around the board, where a path may run, on the camera's screen;
    /// none before the first board.</summary>
    public ScreenRect? RingFrame { get; private set; }

    /// <summary>Picture indices for the board, four tiles per picture plus one pair when the count calls for it.
    /// A set with few pictures repeats them from the start, so every index names a picture of the set.</summary>
    private List<int> Deal(int pictureCount)
    {
        var n = HorizontalSize * VerticalSize;
        var quads = n / 4;
        var indices = Enumerable.Range(0, pictureCount).ToList();
        // A set without any picture still gets distinct indices; its tiles simply show nothing.
        var needed = Math.Max(quads, 1);
        if (pictureCount == 0) indices = Enumerable.Range(0, needed).ToList();
        else if (pictureCount < quads)
            for (var k = 0; k < quads - pictureCount; k++) indices.Add(k % pictureCount);
        Utility.ShuffleList(indices);

        var deal = new List<int>(n);
        for (var k = 0; k < quads; k++)
            for (var copy = 0; copy < 4; copy++) deal.Add(indices[k]);
        for (var k = 0; k < n % 4 / 2; k++)
        {
            deal.Add(indices[k]);
            deal.Add(indices[k]);
        }
        Utility.ShuffleList(deal);
        return deal;
    }

    /// <summary>One tile per cell, column by column, top to bottom. An odd board has one entry fewer than cells;
    /// its last cell stays empty.</summary>
    private void CreateTiles(List<int> deal, List<Sprite> sprites)
    {
        ItemList = new List<Item>();
        if (ItemTemplate == null) return;
        var next = 0;
        for (var c = 0; c < HorizontalSize; c++)
        for (var r = 0; r < VerticalSize; r++)
        {
            if (next >= deal.Count) return;
            var item = DealTile(ItemTemplate, CellCentre(c, r));
            var obj = item.GameObject;
            item.OnMoveComplete.AddListener(MoveCompleteHandler);
            obj.Name = c + "_" + r;
            item.ID = deal[next++];
            item.SetSprite(sprites.Count > 0 ? sprites[item.ID % sprites.Count] : null);
            ItemList.Add(item);
        }
    }

    internal Vector3 CellCentre(int column, int row)
    {
        var step = SpriteSize + GapSize;
        return new Vector3(column * step - halfWidth, halfHeight - row * step, 0);
    }

    private void SetReferencePoints()
    {
        var last = CellCentre(HorizontalSize - 1, VerticalSize - 1);
        if (ItemList.Count == 0)
        {
            MinPoint = Flat(CellCentre(0, 0));
            MaxPoint = Flat(last);
            Distance2items = SpriteSize + GapSize;
            return;
        }
        var first = ItemList[0].GameObject.Position;
        Distance2items = ItemList.Count > 1
            ? Vector3.Distance(first, ItemList[1].GameObject.Position)
            : SpriteSize + GapSize;
        MinPoint = Flat(first);
        // The bottom-right cell, which is the last tile's centre unless an odd board left that cell empty.
        MaxPoint = Flat(last);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    /// <summary>Takes the pairs a resumed level had already matched off the board again, picture by picture.</summary>
    private void TrimResumedLevel(int m)
    {
        if (m <= 0) return;
        var total = ItemList.Count;
        if (m > total) m = 2 * total - m;
        else if (m == total) m -= 4;
        if (m < 2) return;

        var working = new List<Item>(ItemList);
        var removal = new List<Item>();
        for (var pair = 0; pair < m / 2 && working.Count > 0; pair++)
        {
            var id = working[Scene.Random.Next(working.Count)].ID;
            var taken = working.Where(i => i.ID == id).Take(2).ToList();
            foreach (var item in taken)
            {
                removal.Add(item);
                working.Remove(item);
            }
        }
        foreach (var item in removal)
        {
            ItemList.Remove(item);
            item.GameObject.Destroy();
        }
    }
}
