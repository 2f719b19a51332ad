using System.Numerics;
using Twinpath.Board;
using Twinpath.Progress;

namespace Twinpath.Tests.Board;

/// <summary>On a settled board the connection search steps through cells instead of casting rays. Two identical
/// worlds play the same game, one stepping and one casting every leg, and every search must come out the same:
/// answer, partner, recorded corners and the legs it left behind — also while tiles slide, with boxes switched
/// off, and with tiles nudged a hair or a good way off their cells.</summary>
public class CellSearchTests
{
    [Theory]
    [InlineData(EnumMovement.None, 1)]
    [InlineData(EnumMovement.None, 2)]
    [InlineData(EnumMovement.Left, 3)]
    [InlineData(EnumMovement.Down, 4)]
    [InlineData(EnumMovement.CCW, 5)]
    public void Stepping_through_cells_finds_what_ray_casts_find(EnumMovement movement, int seed)
    {
        using var cells = new BoardFixture(seed);
        using var rays = new BoardFixture(seed);
        var worlds = new[] { cells, rays };
        var random = new Random(seed);
        var pictures = random.Next(6, 30); // few pictures: many pairs, some joinable, some not
        foreach (var w in worlds)
            w.Host.Do(() =>
            {
                w.Build(14, movement);
                w.Level.SearchByCells = w == cells;
                var r = new Random(seed);
                foreach (var t in w.Level.ItemList) t.ID = r.Next(pictures);
            });
        Both(worlds, w => w.Frames(60));
        int searched = 0, settled = 0, unsettled = 0;

        for (var turn = 0; turn < 60; turn++)
        {
            var count = cells.Host.Current(() => cells.Level.ItemList.Count);
            if (count < 2) break;
            int a = random.Next(count), b = random.Next(count);
            if (random.NextDouble() < 0.1) Both(worlds, w => w.Level.ItemList[a].Box!.Enabled = false);

            Count(cells, ref settled, ref unsettled);
            searched += CompareHintSearches(cells, rays);
            // For a moment a tile stands a hair off its cell (still on it), a good way off, or halfway to the
            // next cell, where its box blocks two lines.
            var nudge = new[] { 0.0004f, 0.3f, 0.5f }[random.Next(3)] *
                        new Vector2(random.Next(-1, 2), random.Next(-1, 2));
            var home = cells.Host.Current(() => cells.Level.ItemList[a].GameObject.Position);
            Both(worlds, w => Nudge(w.Level.ItemList[a], nudge));
            Count(cells, ref settled, ref unsettled);
            searched += CompareHintSearches(cells, rays);
            Both(worlds, w => w.Level.ItemList[a].GameObject.Position = home);

            CompareMatchSearch(cells, rays, a, b);
            var frames = random.Next(0, 25);
            Both(worlds, w => w.Frames(frames));
        }
        Assert.True(searched > 2000, $"only {searched} hint searches compared");
        Assert.True(settled > 20 && unsettled > 20, $"{settled} settled and {unsettled} unsettled boards");
    }

    private static void Count(BoardFixture f, ref int settled, ref int unsettled)
    {
        if (f.Host.Current(() => f.Level.Cells.IsSettled)) settled++;
        else unsettled++;
    }

    private static void Both(BoardFixture[] worlds, Action<BoardFixture> act)
    {
        foreach (var w in worlds) w.Host.Do(() => act(w));
    }

    private static void Nudge(Item tile, Vector2 steps)
    {
        var d = ControllerLevel.Instance.Distance2items;
        tile.GameObject.Position += new Vector3(steps * d, 0);
    }

    private static int CompareHintSearches(BoardFixture cells, BoardFixture rays)
    {
        var expected = rays.Host.Current(() => rays.Level.ItemList.Select(t => Search(t, rays)).ToList());
        var actual = cells.Host.Current(() => cells.Level.ItemList.Select(t => Search(t, cells)).ToList());
        Assert.Equal(expected, actual);
        return actual.Count;
    }

    private static string Search(Item tile, BoardFixture f)
    {
        var found = tile.CheckHint(false);
        var partner = found ? f.Level.ItemList.IndexOf(tile.HintPartner!) : -2;
        return $"{tile.GameObject.Name} {found} {partner} {tile.PointLine1} {tile.PointLine2} {tile.Point1} " +
               $"{tile.Point2} [{string.Join(' ', tile.Line1)}] [{string.Join(' ', tile.Line2)}]";
    }

    private static void CompareMatchSearch(BoardFixture cells, BoardFixture rays, int first, int second)
    {
        string Attempt(BoardFixture f) => f.Host.Current(() =>
        {
            var level = f.Level;
            var start = level.ItemList[first];
            var end = level.ItemList[second];
            end.ID = start.ID; // the same picture, as a player's second tap would have
            level.StartItem = start;
            var matched = end.SearchMatch();
            if (!matched) level.StartItem = null;
            return $"{matched} {level.NumberLine} [{string.Join(' ', level.Points)}] {end.Point1} {end.Point2}";
        });
        Assert.Equal(Attempt(rays), Attempt(cells));
    }
}
