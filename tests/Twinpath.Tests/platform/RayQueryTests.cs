/*
 * Checks ray casts against box colliders in two implementations: BruteForce, which serves as the
 * reference, and Fast, which keeps an index. Raycast goes through the one set in Query, while Cast
 * asks an implementation directly. A fixed layout pins the rules, random layouts compare the two
 * answers, and the Rebuilds counter shows when Fast renews its index. A change to either query
 * must keep both answers the same, down to the very box returned.
 */
using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Tests.Platform;

public class RayQueryTests
{
    private static readonly Vector2[] Directions = { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) };

    /// <summary>
    /// The default size equals the 2.56 spacing of the tiles, so neighbours on the lattice touch
    /// edge to edge.
    /// </summary>
    private static BoxCollider2D Box(TestScene t, float x, float y, float size = 2.56f)
    {
        var b = t.Add<BoxCollider2D>("tile");
        b.Size = new Vector2(size, size);
        b.GameObject.LocalPosition = new Vector3(x, y, 0);
        return b;
    }

    [Fact]
    public void The_three_rules_hold_for_both_queries()
    {
        foreach (var brute in new[] { false, true })
        {
            var t = new TestScene();
            var physics = t.Scene.Physics;
            // Raycast follows Query, so the same assertions run against each implementation in
            // turn.
            physics.Query = brute ? physics.BruteForce : physics.Fast;
            var self = Box(t, 0, 0);
            var near = Box(t, 2.56f, 0);
            var far = Box(t, 5.12f, 0);
            // A box containing the origin is not reported: the ray from a tile's centre sees its neighbour.
            Assert.Same(near, physics.Raycast(Vector2.Zero, new(1, 0)));
            // A switched-off box is passed through.
            near.Enabled = false;
            Assert.Same(far, physics.Raycast(Vector2.Zero, new(1, 0)));
            // An object on its way out is passed through too; nothing beyond means no hit.
            far.GameObject.Destroy(0.5f);
            Assert.Null(physics.Raycast(Vector2.Zero, new(1, 0)));
            // A tile halfway between cells (sliding) blocks where its box is.
            var sliding = Box(t, -1.9f, 1.0f);
            // This box spans x from -3.18 to -0.62 and y from -0.28 to 2.28: a ray along y = 0
            // meets it, and the next one, at y = 2.4, passes above.
            Assert.Same(sliding, physics.Raycast(Vector2.Zero, new(-1, 0)));
            Assert.Null(physics.Raycast(new Vector2(0, 2.4f), new(-1, 0)));
            // Seen from outside, the tile at the origin is hit, so the earlier rays skipped it
            // because they started within it.
            Assert.Same(self, physics.Raycast(new Vector2(0, -5), new(0, 1)));
        }
    }

    /// <summary>
    /// Compares the two queries on layouts with gaps, shifted tiles and switched-off boxes. The
    /// fixed seed makes a failing layout come back on the next run.
    /// </summary>
    [Fact]
    public void Fast_query_matches_brute_force_on_thousands_of_random_layouts()
    {
        var rng = new Random(2024);
        var checkedRays = 0;
        for (var layout = 0; layout < 300; layout++)
        {
            var t = new TestScene();
            var physics = t.Scene.Physics;
            var boxes = new List<BoxCollider2D>();
            int cols = rng.Next(2, 10), rows = rng.Next(2, 15);
            for (var c = 0; c < cols; c++)
            for (var r = 0; r < rows; r++)
            {
                if (rng.NextDouble() < 0.35) continue;
                // Centres the lattice roughly on the origin: with 4 columns x runs from -5.12 to
                // 2.56, and with 4 rows y runs from 5.12 down to -2.56.
                var x = c * 2.56f - cols * 1.28f;
                var y = r * -2.56f + rows * 1.28f;
                if (rng.NextDouble() < 0.2) // a tile in motion, off the lattice
                {
                    // Shifts by up to half a cell each way, so boxes may overlap or straddle cells
                    // of the lattice.
                    x += (float)(rng.NextDouble() * 2.56 - 1.28);
                    y += (float)(rng.NextDouble() * 2.56 - 1.28);
                }
                var b = Box(t, x, y);
                // A switched-off box stays in the list, so rays may also start at its centre.
                if (rng.NextDouble() < 0.1) b.Enabled = false;
                boxes.Add(b);
            }
            for (var ray = 0; ray < 40; ray++)
            {
                // About half the rays start at a box's centre, where the rule for a box around the
                // origin applies. The rest start anywhere in a 30 by 40 area, which reaches beyond
                // the largest layout.
                Vector2 origin = rng.NextDouble() < 0.5 && boxes.Count > 0
                    ? Centre(boxes[rng.Next(boxes.Count)])
                    : new((float)(rng.NextDouble() * 30 - 15), (float)(rng.NextDouble() * 40 - 20));
                var dir = Directions[rng.Next(4)];
                // Same compares references: both must return the identical box, or both null. An
                // equal distance is no excuse for a different box.
                Assert.Same(physics.BruteForce.Cast(origin, dir), physics.Fast.Cast(origin, dir));
                checkedRays++;
            }
            // Moves a box after Fast has already answered rays, so an index left stale would give
            // a wrong answer in the casts that follow.
            if (boxes.Count > 0) boxes[rng.Next(boxes.Count)].GameObject.LocalPosition += new Vector3(0.7f, -0.3f, 0);
            foreach (var dir in Directions)
                Assert.Same(physics.BruteForce.Cast(Vector2.Zero, dir), physics.Fast.Cast(Vector2.Zero, dir));
        }
        // 300 layouts of 40 rays give 12000; the four extra casts per layout are not counted.
        Assert.True(checkedRays >= 10000);
    }

    /// <summary>
    /// Changes one thing at a time and checks after each that the answers still agree and that the
    /// index was rebuilt just when a box was affected. The steps build on each other, so their
    /// order matters.
    /// </summary>
    [Fact]
    public void The_index_is_rebuilt_when_a_box_moves_and_only_then()
    {
        var t = new TestScene();
        var physics = t.Scene.Physics;
        var board = t.Scene.CreateObject("board");
        var tile = t.Scene.CreateObject("tile", board);
        tile.AddComponent<BoxCollider2D>().Size = new Vector2(2.56f, 2.56f);
        tile.LocalPosition = new Vector3(2.56f, 0, 0);
        var picture = t.Scene.CreateObject("picture", tile);
        var star = t.Scene.CreateObject("star");
        var other = t.Scene.CreateObject("other");
        var right = new Vector2(1, 0);
        var builds = 0;

        // Casts 16 rays through both queries, then compares the counter with its last value. The
        // casts come first so that a rebuild made while answering them is counted. The new value
        // becomes the base for the next step.
        void Agrees(string what, bool rebuilt)
        {
            foreach (var origin in new[] { Vector2.Zero, new Vector2(0, 2.56f), new Vector2(5.12f, -2.56f), new Vector2(-2.56f, -5.12f) })
            foreach (var dir in Directions)
                Assert.Same(physics.BruteForce.Cast(origin, dir), physics.Fast.Cast(origin, dir));
            Assert.True(rebuilt ? physics.Fast.Rebuilds > builds : physics.Fast.Rebuilds == builds, what);
            builds = physics.Fast.Rebuilds;
        }

        Agrees("first cast", rebuilt: true);
        // Things that carry no box: a star flying, a picture pulsing on a tile, the tile's own scale.
        star.LocalPosition = new Vector3(1, 1, 0);
        picture.LocalScale = new Vector3(1.1f, 1.1f, 1);
        picture.LocalPosition = new Vector3(0, 0.2f, 0);
        // The box sits on this very object, yet the object's own scale must leave the index valid;
        // an ancestor's scale, further down, must not.
        tile.LocalScale = new Vector3(1.2f, 1.2f, 1);
        other.SetActive(false);
        t.Frames(3);
        Agrees("nothing with a box changed", rebuilt: false);
        // The box's object, or an ancestor, moves or scales; a box is carried to another parent.
        tile.LocalPosition = new Vector3(0, 2.56f, 0);
        Agrees("the tile moved", rebuilt: true);
        board.LocalPosition = new Vector3(0, -2.56f, 0);
        Agrees("the board moved", rebuilt: true);
        // Doubling the board doubles the tile's offset: its centre goes from y = 0 to 5.12 - 2.56
        // = 2.56.
        board.LocalScale = new Vector3(2, 2, 1);
        Agrees("the board scaled", rebuilt: true);
        // The new parent was switched off above, so the box drops out of play with it.
        tile.SetParent(other);
        Agrees("the tile changed parent", rebuilt: true);
        other.LocalPosition = new Vector3(5.12f, -2.56f, 0);
        Agrees("its new parent moved", rebuilt: true);
        // The board no longer carries a box, so moving it must cost no rebuild.
        board.LocalPosition = Vector3.Zero;
        Agrees("its old parent moved", rebuilt: false);
        other.SetActive(true);
        Agrees("its new parent came back", rebuilt: true);
        // With a delay of one second the tile still exists, but its box has to leave the index
        // now.
        tile.Destroy(1f);
        Agrees("the tile is on its way out", rebuilt: true);
    }

    private static Vector2 Centre(BoxCollider2D b) => new(b.GameObject.Position.X, b.GameObject.Position.Y);
}
