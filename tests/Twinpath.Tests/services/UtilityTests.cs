/*
 * Checks Utility.ShuffleList through the random generator of the current scene. One test swaps in
 * a generator that records its draws; the others seed the scene to test fairness and
 * repeatability.
 */
using Twinpath.Platform;
using Twinpath.Tests.Platform;
using Twinpath.Services;

namespace Twinpath.Tests.Services;

public class UtilityTests
{
    /// <summary>Counts the draws a shuffle takes from the shared generator.</summary>
    private sealed class CountingRandom : Random
    {
        public CountingRandom(int seed) : base(seed) { }
        public List<int> Bounds { get; } = new();
        /// <summary>
        /// Records the bound and passes the call on, so the shuffle still gets real random numbers.
        /// </summary>
        public override int Next(int maxValue) { Bounds.Add(maxValue); return base.Next(maxValue); }
    }

    /// <summary>
    /// Five elements need draws below 5, 4, 3 and 2; the last remaining element needs none, so
    /// lists of 0 or 1 draw nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new int[0])]
    [InlineData(2, new[] { 2 })]
    [InlineData(5, new[] { 5, 4, 3, 2 })]
    public void ShuffleList_draws_count_minus_one_numbers_from_the_last_position_down(int count, int[] bounds)
    {
        var rng = new CountingRandom(3);
        Worlds.Current().Random = rng;
        var list = Enumerable.Range(0, count).ToList();
        Utility.ShuffleList(list);
        Assert.Equal(bounds, rng.Bounds);
        // Sorting restores the original numbers only if the shuffle lost and duplicated none.
        Assert.Equal(Enumerable.Range(0, count), list.Order());
    }

    [Fact]
    public void Two_elements_swap_about_half_the_time()
    {
        _ = Worlds.Current(11);
        var swapped = 0;
        for (var i = 0; i < 4000; i++)
        {
            var list = new List<int> { 0, 1 };
            Utility.ShuffleList(list);
            if (list[0] == 1) swapped++;
        }
        // About 2000 swaps are expected. The fixed seed makes the count the same on every run.
        Assert.InRange(swapped, 1800, 2200);
    }

    [Fact]
    public void A_seeded_scene_shuffles_the_same_way_every_run()
    {
        List<int> Run()
        {
            // Each call starts a new scene with the same seed, so both shuffles draw the same
            // sequence.
            _ = Worlds.Current(42);
            var list = Enumerable.Range(0, 30).ToList();
            Utility.ShuffleList(list);
            return list;
        }
        Assert.Equal(Run(), Run());
    }
}
