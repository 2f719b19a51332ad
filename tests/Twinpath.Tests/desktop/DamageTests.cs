/*
 * Checks how Damage keeps a short list of changed rectangles. Overlapping ones merge as they are
 * added, and once the list is full a merge makes room, always covering what was added.
 */
using Raylib_cs;
using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Desktop;

public class DamageTests
{
    [Fact]
    public void Far_apart_changes_stay_separate_and_overlapping_ones_merge()
    {
        var damage = new Damage();
        damage.Add(new Rectangle(600, 0, 400, 150)); // the daily gift's pulse
        damage.Add(new Rectangle(250, 950, 600, 200)); // the play button's
        Assert.Equal(2, damage.Count);

        damage.Add(new Rectangle(900, 100, 100, 100)); // touches the first
        Assert.Equal(2, damage.Count);
        // The third rectangle stretches the first to 600..1000 by 0..200. With the second at
        // 250..850 by 950..1150, the bounds run from (250, 0) to (1000, 1150).
        Assert.Equal(new Rectangle(250, 0, 750, 1150), damage.Bounds);
    }

    [Fact]
    public void Past_its_capacity_the_pair_that_grows_least_merges_and_nothing_is_lost()
    {
        var damage = new Damage();
        // Joining the first and last gives 30 x 10, only 100 more than their own areas; joining
        // two corners would give at least 510 x 10.
        Rectangle[] parts = [new(0, 0, 10, 10), new(500, 0, 10, 10), new(0, 500, 10, 10), new(500, 500, 10, 10), new(20, 0, 10, 10)];
        foreach (var r in parts) damage.Add(r);

        Assert.Equal(Damage.Capacity, damage.Count);
        foreach (var r in parts)
            Assert.Contains(Enumerable.Range(0, damage.Count).Select(i => damage[i]), d =>
                d.X <= r.X && d.Y <= r.Y && d.X + d.Width >= r.X + r.Width && d.Y + d.Height >= r.Y + r.Height);
        // The two neighbours at the top left became one; the far corners stayed apart.
        Assert.Contains(Enumerable.Range(0, damage.Count).Select(i => damage[i]), d => d.Equals(new Rectangle(0, 0, 30, 10)));
    }
}
