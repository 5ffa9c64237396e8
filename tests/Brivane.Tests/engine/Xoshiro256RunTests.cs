/*
 * Holds the faster ways of filling a frame of cells to the plain rule of one Range per cell. A run
 * over the generator, a bare state and a run over another random source each draw a frame, and the
 * values are compared with a twin's or with the script. The next raw output, or the list of ranges
 * asked for, then shows that no draw was added or lost. The state tests rely on assignment copying
 * a Xoshiro256State, so that each copy advances alone.
 */
using System.Runtime.Intrinsics;
using Brivane.Platform;

namespace Brivane.Tests.Platform;

public sealed class Xoshiro256RunTests
{
    [Theory]
    [InlineData(9)]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(10)]
    public void A_run_draws_what_the_generator_draws_and_leaves_it_where_the_generator_would_stand(int cells)
    {
        var list = Enumerable.Range(100, 43).ToArray();
        for (ulong seed = 0; seed < 100; seed++)
        {
            var played = new Xoshiro256Random(seed);
            var plain = new Xoshiro256Random(seed);
            var run = new Xoshiro256Run(played);
            var frame = new int[cells];

            var first = run.Range(0, 500);
            run.Pick(list, frame);
            var last = run.Range(8, 10);
            // Finish comes before the generator is used again; the last assertion needs it to
            // stand where the plain one does.
            run.Finish();

            // The plain generator must repeat the calls in the run's order, since each one moves
            // it on. The Select is lazy and draws while the assertion enumerates it.
            Assert.Equal(plain.Range(0, 500), first);
            Assert.Equal(Enumerable.Range(0, cells).Select(_ => list[plain.Range(0, list.Length)]), frame);
            Assert.Equal(plain.Range(8, 10), last);
            Assert.Equal(plain.NextUInt64(), played.NextUInt64());
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_rejected_draw_inside_a_frame_of_nine_is_drawn_again_as_one_range_per_cell_would(int rejectedCell)
    {
        // The output of a step depends on its second word alone, and a second word of 0 gives 0: a draw
        // whose low half is 0, which the range reduction rejects for a list of 43.
        var list = Enumerable.Range(100, 43).ToArray();
        var state = StateWhoseDrawIsZero(rejectedCell);
        var plain = state;
        var probe = state;
        for (var i = 0; i < rejectedCell; i++)
        {
            probe.Range(0, list.Length);
        }

        // Checks the setup itself: the Range that meets the zero output must consume two steps, so
        // it has to agree with a copy stepped twice by hand.
        var twoSteps = probe;
        twoSteps.NextUInt64();
        twoSteps.NextUInt64();
        probe.Range(0, list.Length);
        Assert.Equal(twoSteps.NextUInt64(), probe.NextUInt64());

        var frame = new int[9];
        var handed = new int[9];
        var twin = state;
        state.Pick(list, frame);
        var cells = twin.PickFrame(list, handed, out var lastCell);

        Assert.Equal(Enumerable.Range(0, 9).Select(_ => list[plain.Range(0, list.Length)]), frame);
        Assert.Equal(frame, handed);
        // The returned vector carries the first eight cells, and the ninth comes back separately
        // in lastCell.
        Assert.Equal(frame[..8], Enumerable.Range(0, 8).Select(i => cells.GetElement(i)));
        Assert.Equal(frame[8], lastCell);
        Assert.Equal(state, twin);
        Assert.Equal(plain.NextUInt64(), state.NextUInt64());
    }

    [Fact]
    public void An_empty_list_fails_as_the_plain_loop_does()
    {
        var state = new Xoshiro256State(1, 2, 3, 4);
        Assert.Throws<IndexOutOfRangeException>(() => state.Pick([], new int[9]));
    }

    [Fact]
    public void A_run_on_any_other_source_asks_it_for_every_draw()
    {
        // Thirteen values: three for Pick, one for Range and nine for PickFrame, whose indexes 8
        // down to 0 give 28 down to 20.
        var scripted = new ScriptedRandom(4, 0, 2, 1, 8, 7, 6, 5, 4, 3, 2, 1, 0);
        var run = new RandomSourceRun(scripted);
        var cells = new int[3];

        run.Pick([10, 11, 12, 13, 14], cells);
        var drawn = run.Range(0, 2);
        var frame = new int[9];
        var handed = run.PickFrame(Enumerable.Range(20, 9).ToArray(), frame, out var lastCell);
        run.Finish();

        Assert.Equal([14, 10, 12], cells);
        Assert.Equal(1, drawn);
        Assert.Equal(frame[..8], Enumerable.Range(0, 8).Select(i => handed.GetElement(i)));
        Assert.Equal(frame[8], lastCell);
        Assert.Equal([(0, 5), (0, 5), (0, 5), (0, 2), (0, 9), (0, 9), (0, 9), (0, 9), (0, 9), (0, 9), (0, 9), (0, 9), (0, 9)], scripted.Asked);
    }

    /// <summary>A state whose draw number <paramref name="draw"/> (from 0) has output 0: one with second word 0, stepped back.</summary>
    private static Xoshiro256State StateWhoseDrawIsZero(int draw)
    {
        var (a, b, c, d) = (0x1234_5678_9ABC_DEF0UL, 0UL, 0x0F0F_0F0F_0F0F_0F0FUL, 0x5555_AAAA_5555_AAAAUL);
        for (var i = 0; i < draw; i++)
        {
            // A step maps A, B, C, D to A ^ D ^ B, B ^ C ^ A, C ^ A ^ (B << 17), rotl(D ^ B, 45); undone here.
            var dXorB = ulong.RotateRight(d, 45);
            // B ^ C of the new state leaves x = B ^ (B << 17). Folding in the shifts by 17, 34 and
            // 51 cancels all but B, as the next shift, 68, is past the 64 bits.
            var x = b ^ c;
            var oldB = x ^ (x << 17) ^ (x << 34) ^ (x << 51);
            var oldA = a ^ dXorB;
            var oldC = b ^ oldB ^ oldA;
            (a, b, c, d) = (oldA, oldB, oldC, dXorB ^ oldB);
        }

        return new Xoshiro256State(a, b, c, d);
    }
}
