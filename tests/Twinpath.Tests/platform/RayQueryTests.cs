using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Tests.Platform;

public class RayQueryTests
{
    private static readonly Vector2[] Directions = { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) };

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
            Assert.Same(sliding, physics.Raycast(Vector2.Zero, new(-1, 0)));
            Assert.Null(physics.Raycast(new Vector2(0, 2.4f), new(-1, 0)));
            Assert.Same(self, physics.Raycast(new Vector2(0, -5), new(0, 1)));
        }
    }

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
                var x = c * 2.56f - cols * 1.28f;
                var y = r * -2.56f + rows * 1.28f;
                if (rng.NextDouble() < 0.2) // a tile in motion, off the lattice
                {
                    x += (float)(rng.NextDouble() * 2.56 - 1.28);
                    y += (float)(rng.NextDouble() * 2.56 - 1.28);
                }
                var b = Box(t, x, y);
                if (rng.NextDouble() < 0.1) b.Enabled = false;
                boxes.Add(b);
            }
            for (var ray = 0; ray < 40; ray++)
            {
                Vector2 origin = rng.NextDouble() < 0.5 && boxes.Count > 0
                    ? Centre(boxes[rng.Next(boxes.Count)])
                    : new((float)(rng.NextDouble() * 30 - 15), (float)(rng.NextDouble() * 40 - 20));
                var dir = Directions[rng.Next(4)];
                Assert.Same(physics.BruteForce.Cast(origin, dir), physics.Fast.Cast(origin, dir));
                checkedRays++;
            }
            if (boxes.Count > 0) boxes[rng.Next(boxes.Count)].GameObject.LocalPosition += new Vector3(0.7f, -0.3f, 0);
            foreach (var dir in Directions)
                Assert.Same(physics.BruteForce.Cast(Vector2.Zero, dir), physics.Fast.Cast(Vector2.Zero, dir));
        }
        Assert.True(checkedRays >= 10000);
    }

    private static Vector2 Centre(BoxCollider2D b) => new(b.GameObject.Position.X, b.GameObject.Position.Y);
}
