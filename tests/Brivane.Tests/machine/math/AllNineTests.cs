/*
 * Pins how Check_ALL9 classifies nine cells and what it leaves in the machine. One test writes
 * frames straight into RollFrame, the other lets Get_All_Fin8 fill eight cells and scripts the
 * draw for the ninth. Both read the code from LineWin[9], where 0 goes with a false return and a
 * nonzero code with true.
 */
using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Tests.Machine;

/// <summary>The all-nine check of the main machine: codes, cells and its log line.</summary>
public sealed class AllNineTests
{
    /// <summary>
    /// Nine of one symbol s give s + 1, except 10, which gives 0, and 11, which gives 14. Mixed
    /// groups get 11, 12 or 13, and one outsider spoils them: a 3 among 0, 1, 2 and 4 gives 0.
    /// </summary>
    public static TheoryData<int[], int> Codes => new()
    {
        { Frames.Nine(0), 1 },
        { Frames.Nine(3), 4 },
        { Frames.Nine(8), 9 },
        { Frames.Nine(9), 10 },
        { Frames.Nine(10), 0 },
        { Frames.Nine(11), 14 },
        { [8, 9, 8, 8, 8, 8, 8, 8, 8], 11 },
        { [5, 6, 7, 5, 6, 7, 5, 6, 7], 12 },
        { [5, 6, 7, 5, 6, 7, 5, 6, 11], 0 },
        { [0, 1, 2, 4, 0, 1, 2, 4, 4], 13 },
        { [0, 1, 2, 3, 0, 1, 2, 4, 4], 0 },
        { [7, 7, 7, 7, 7, 7, 7, 7, 8], 0 },
        { Frames.Quiet, 0 },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Check_ALL9_sets_the_code_and_marks_every_cell_on_a_win(int[] frame, int code)
    {
        var log = new RecordingLog();
        var m = new TbvMachine(new ScriptedRandom(), log);
        frame.CopyTo(m.RollFrame, 0);
        // The flags start dirty to show that the check clears slots 0 to 8 of both arrays but
        // leaves slot 9 of LineWin_B at 1.
        m.LineWin.AsSpan().Fill(1);
        m.LineWin_B.AsSpan().Fill(1);

        var won = m.Check_ALL9();

        Assert.Equal(code != 0, won);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, code], m.LineWin);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 1], m.LineWin_B);
        Assert.All(m.Roll_Win, cell => Assert.Equal(won ? 1 : 0, cell));
        Assert.Equal([won ? "IsAll:True" : "IsAll:False"], log.Lines);
    }

    [Theory]
    [InlineData(8, 9, 11)]
    [InlineData(6, 5, 12)]
    [InlineData(7, 6, 12)]
    [InlineData(1, 0, 13)]
    [InlineData(4, 2, 13)]
    [InlineData(4, 3, 0)]
    [InlineData(6, 6, 7)]
    public void An_all_eight_frame_becomes_an_all_nine_when_its_last_cell_completes_a_group(int symbol, int last, int code)
    {
        var m = new TbvMachine(new ScriptedRandom(last), NullLog.Instance);

        m.Get_All_Fin8(symbol);

        Assert.Equal(code != 0, m.Check_ALL9());
        Assert.Equal(code, m.LineWin[9]);
    }
}
