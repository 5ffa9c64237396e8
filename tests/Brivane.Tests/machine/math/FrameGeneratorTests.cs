using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Tests.Machine;

/// <summary>The losing frame, the all-nine and all-eight fills and the ordinary frame draw.</summary>
public sealed class FrameGeneratorTests
{
    private static TbvMachine Machine(IRandom random) => new(random, NullLog.Instance);

    public static TheoryData<int[], int[]> LosingFrames => new()
    {
        // Draws: a, six values, b, three values. Expected cells 0 to 8.
        // a = 0: cells 0, 4, 6, 3, 5, 4 take the six values; b = 0: cells 1, 2, 7, 8 take 0 and three values.
        { [0, 1, 3, 5, 8, 2, 7, 0, 4, 1, 2], [1, 0, 4, 8, 7, 2, 5, 1, 2] },
        // a = 5 wraps round: cell 4 is written first and again third, keeping the third value; b = 1.
        { [5, 2, 4, 6, 9, 1, 7, 1, 3, 0, 4], [4, 4, 0, 1, 6, 7, 9, 3, 0] },
        // a = 2; b = 6 wraps round: cells 7, 8, 1, 2.
        { [2, 1, 3, 5, 8, 2, 6, 6, 4, 1, 3], [2, 1, 3, 3, 6, 5, 1, 0, 4] },
    };

    [Theory]
    [MemberData(nameof(LosingFrames))]
    public void The_losing_frame_walks_both_cell_lists_from_drawn_starts(int[] draws, int[] frame)
    {
        var random = new ScriptedRandom(draws);
        var m = Machine(random);

        m.Get_NoWin_Roll_Frame();

        Assert.Equal(frame, m.RollFrame);
        Assert.Equal([(0, 6), (1, 3), (3, 5), (5, 8), (8, 10), (1, 3), (5, 8), (0, 8), (3, 5), (0, 2), (1, 5)], random.Asked);
    }

    [Fact]
    public void A_losing_frame_has_at_most_one_seven_no_all_nine_and_no_leading_symbol_on_a_red_line()
    {
        var m = Machine(new Xoshiro256Random(7));
        for (var i = 0; i < 20000; i++)
        {
            m.Get_NoWin_Roll_Frame();
            var frame = m.RollFrame;
            // The seven can land on cell 4 and be overwritten by the later visit there.
            Assert.InRange(frame.Count(s => s is 8 or 9), 0, 1);
            Assert.All(new[] { 0, 3, 4, 5, 6 }, cell => Assert.NotEqual(0, frame[cell]));
            Assert.False(m.Check_ALL9());
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    public void Filling_with_a_code_above_9_changes_nothing_and_draws_nothing(int symbol)
    {
        var m = Machine(new ScriptedRandom());
        Frames.Quiet.CopyTo(m.RollFrame, 0);

        m.Get_All_Fin(symbol);
        m.Get_All_Fin8(symbol);

        Assert.Equal(Frames.Quiet, m.RollFrame);
    }

    [Fact]
    public void The_all_eight_fill_draws_only_the_last_cell()
    {
        var random = new ScriptedRandom(3);
        var m = Machine(random);

        m.Get_All_Fin8(7);

        Assert.Equal([7, 7, 7, 7, 7, 7, 7, 7, 3], m.RollFrame);
        Assert.Equal([(0, 10)], random.Asked);
    }

    [Fact]
    public void An_ordinary_frame_takes_one_list_entry_per_cell_in_cell_order()
    {
        var random = new ScriptedRandom(42, 0, 21, 7, 14, 16, 18, 11, 4);
        var m = Machine(random);

        m.Get_Normal_Frame(m.FinList_02);

        Assert.Equal([8, 0, 8, 3, 5, 6, 7, 4, 2], m.RollFrame);
        Assert.All(random.Asked, range => Assert.Equal((0, 43), range));
    }
}
