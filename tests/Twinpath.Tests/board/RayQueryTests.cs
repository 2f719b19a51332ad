/*
 * Compares two implementations of the same ray query on random boards. Each round builds a scene,
 * picks origins, and casts from each origin in four directions through both. The single seeded
 * generator is passed to both helpers, so one more or one fewer draw anywhere changes the boards
 * that follow.
 */
using System.Numerics;
using Twinpath.Platform;
using Twinpath.Tests.Platform;

namespace Twinpath.Tests.Board;

/// <summary>The grid query must answer exactly as the brute-force one, also for tiles caught mid-slide.</summary>
public class RayQueryTests
{
    /// <summary>
    /// Serves as both cell spacing and box size, so the boxes of neighbouring tiles share an edge.
    /// </summary>
    private const float Step = 2.56f;
    private static readonly Vector2[] Directions = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    [Fact]
    public void Grid_and_brute_force_queries_agree_on_random_boards()
    {
        var random = new Random(2024);
        var casts = 0;
        for (var layout = 0; layout < 2000; layout++)
        {
            var scene = Worlds.Current(layout + 1);
            var boxes = RandomBoard(scene, random);
            var physics = scene.Physics;
            for (var k = 0; k < 40; k++)
            {
                var origin = RandomOrigin(random, boxes);
                foreach (var d in Directions)
                {
                    Assert.Same(physics.BruteForce.Cast(origin, d), physics.Fast.Cast(origin, d));
                    casts++;
                }
            }
        }
        Assert.Equal(2000 * 40 * 4, casts);
    }

    private static List<GameObject> RandomBoard(Scene scene, Random random)
    {
        int columns = random.Next(1, 10), rows = random.Next(1, 15);
        var boxes = new List<GameObject>();
        for (var c = 0; c < columns; c++)
        for (var r = 0; r < rows; r++)
        {
            if (random.NextDouble() < 0.3) continue;
            var o = scene.CreateObject($"{c}_{r}");
            var p = new Vector2(c * Step, r * Step);
            // A fifth of the tiles are mid-slide along a row or column.
            if (random.NextDouble() < 0.2)
                p += (random.Next(2) == 0 ? new Vector2(1, 0) : new Vector2(0, 1)) * (float)(random.NextDouble() * 2 - 1) * Step;
            // The shift is less than one step either way, so a sliding tile may overlap its
            // neighbour.
            o.LocalPosition = new Vector3(p, 0);
            var box = o.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(Step, Step);
            var roll = random.NextDouble();
            // Covers boxes that are switched off, 8 in 100, and tiles waiting to be destroyed, 4
            // in 100. These stay in the list, so a ray can also start from them.
            if (roll < 0.08) box.Enabled = false;
            else if (roll < 0.12) o.Destroy(0.5f);
            boxes.Add(o);
        }
        return boxes;
    }

    private static Vector2 RandomOrigin(Random random, List<GameObject> boxes)
    {
        // Half the origins are tile centres, 35 in 100 lie on the half-step grid and the rest are
        // anywhere. On an empty board the first share falls through to the grid.
        var roll = random.NextDouble();
        if (roll < 0.5 && boxes.Count > 0)
        {
            var p = boxes[random.Next(boxes.Count)].Position;
            return new Vector2(p.X, p.Y);
        }
        // Half steps put origins on box edges as well as on cells.
        if (roll < 0.85) return new Vector2(random.Next(-4, 22) * Step / 2, random.Next(-4, 32) * Step / 2);
        return new Vector2((float)(random.NextDouble() * 30 - 5), (float)(random.NextDouble() * 45 - 5));
    }
}
