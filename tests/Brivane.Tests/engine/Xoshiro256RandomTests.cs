/*
 * Puts the seeded generator through its draws: the same seed repeats, values stay in bounds and
 * spread evenly, stream seeds differ, and the bulk Pick consumes what one Range per cell would.
 * The upper bound of Range is exclusive throughout. Seeds are fixed, so even the statistical
 * checks give the same result on each run.
 */
using Brivane.Platform;

namespace Brivane.Tests.Platform;

public sealed class Xoshiro256RandomTests
{
    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        var a = new Xoshiro256Random(42);
        var b = new Xoshiro256Random(42);
        for (var i = 0; i < 1000; i++)
        {
            Assert.Equal(a.Range(0, 500), b.Range(0, 500));
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    [InlineData(8, 10)]
    [InlineData(-5, 5)]
    [InlineData(0, 43)]
    public void Range_stays_in_bounds_and_reaches_every_value(int min, int max)
    {
        var random = new Xoshiro256Random(7);
        var seen = new int[max - min];
        for (var i = 0; i < 20000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            // Shifted by min so that negative ranges fit the array: for -5 to 5, the value -5
            // counts in slot 0 and 4 in slot 9.
            seen[v - min]++;
        }

        Assert.All(seen, count => Assert.True(count > 0));
    }

    [Fact]
    public void Range_is_uniform_within_sampling_error()
    {
        // Chi-square over 7 buckets (6 degrees of freedom): 22.46 is the 0.1 % critical value.
        var random = new Xoshiro256Random(123);
        const int n = 700_000;
        var counts = new int[7];
        for (var i = 0; i < n; i++)
        {
            counts[random.Range(0, 7)]++;
        }

        var expected = n / 7.0;
        // With 100,000 draws expected per bucket, a bucket that is off by 300 adds 300 * 300 /
        // 100,000 = 0.9 to the sum.
        var chi = counts.Sum(c => (c - expected) * (c - expected) / expected);
        Assert.True(chi < 22.46, $"chi-square {chi}");
    }

    [Fact]
    public void Stream_seeds_differ_by_index()
    {
        var seeds = Enumerable.Range(0, 100).Select(i => Xoshiro256Random.StreamSeed(1, i)).ToHashSet();
        Assert.Equal(100, seeds.Count);
    }

    [Fact]
    public void Scripted_random_fails_loudly_when_it_runs_out_or_a_draw_is_out_of_range()
    {
        // The one scripted value, 3, lies outside the 0 to 2 that Range(0, 3) allows.
        var scripted = new ScriptedRandom(3);
        Assert.Throws<InvalidOperationException>(() => scripted.Range(0, 3));
        Assert.Throws<InvalidOperationException>(() => scripted.Range(0, 3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(15)]
    [InlineData(43)]
    [InlineData(51)]
    public void Pick_makes_the_same_draws_as_one_range_per_cell_and_leaves_the_same_state(int listLength)
    {
        var list = Enumerable.Range(100, listLength).ToArray();
        for (ulong seed = 0; seed < 200; seed++)
        {
            var fast = new Xoshiro256Random(seed);
            var plain = new Xoshiro256Random(seed);
            var cells = new int[9];

            fast.Pick(list, cells);
            var expected = Enumerable.Range(0, 9).Select(_ => list[plain.Range(0, list.Length)]).ToArray();

            Assert.Equal(expected, cells);
            // Equal cells would not reveal a surplus draw at the end, so the next raw output is
            // compared as well.
            Assert.Equal(plain.NextUInt64(), fast.NextUInt64());
        }
    }

    [Fact]
    public void Pick_through_the_interface_is_the_plain_loop_for_any_source()
    {
        IRandom scripted = new ScriptedRandom(4, 0, 2);
        var cells = new int[3];

        scripted.Pick([10, 11, 12, 13, 14], cells);

        // The scripted indexes 4, 0 and 2 select 14, 10 and 12.
        Assert.Equal([14, 10, 12], cells);
        Assert.Equal([(0, 5), (0, 5), (0, 5)], ((ScriptedRandom)scripted).Asked);
    }
}
