/*
 * Compares faster evaluation paths with slower ones on seeded random frames. One test runs whole
 * spins on two machines, one through EvaluateFrame and PayMainSpin and the other through the
 * separate checks, and compares their public results. The others go down to LineRules: counting
 * winning lines by type against a plain loop, and scoring both colours in AVX2 lanes, in scalar
 * code and one colour at a time. RandomFrame supplies the frames and mixes in kinds that uniform
 * drawing would rarely give.
 */
using System.Runtime.Intrinsics.X86;
using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Tests.Machine;

/// <summary>
/// A spin evaluates its frame in one pass; these tests hold that pass to the named checks run one after
/// another, on many frames, so the two can never drift apart.
/// </summary>
public sealed class FastPathTests
{
    /// <summary>
    /// The rows with a 0 cover spins in which one colour or both have no bet.
    /// </summary>
    public static TheoryData<int, int> Bets => new() { { 0, 0 }, { 1, 0 }, { 0, 1 }, { 3, 7 }, { 99, 99 } };

    [Theory]
    [MemberData(nameof(Bets))]
    public void The_one_pass_evaluation_gives_the_results_of_the_named_checks(int betRed, int betBlue)
    {
        var frames = new Xoshiro256Random(11);
        var fast = new TbvMachine(new ScriptedRandom(), NullLog.Instance) { BetRed = betRed, BetBlue = betBlue };
        var named = new TbvMachine(new ScriptedRandom(), NullLog.Instance) { BetRed = betRed, BetBlue = betBlue };
        // Both machines are reused for all the frames, so a result that only one path fails to
        // clear shows up as a difference on a later frame.
        for (var i = 0; i < 30000; i++)
        {
            RandomFrame(frames, i).CopyTo(fast.RollFrame, 0);
            fast.RollFrame.CopyTo(named.RollFrame, 0);

            fast.PayMainSpin(fast.EvaluateFrame());
            // The seven counters must start at 0 for each frame, because the machine still holds
            // the last frame's counts.
            named.Red7_Cnt = named.Blue7_Cnt = named.Any7_Cnt = 0;
            // An all-nine frame replaces the line and seven checks, so they run only when it is
            // absent. Get_WinScore comes last because it works from what the checks left behind.
            if (!named.Check_ALL9())
            {
                named.Check_LineType_Red();
                named.Check_LineType_Blue();
                named.Check_77Frame();
            }

            named.Get_WinScore();
            AssertSameResults(named, fast);
        }
    }

    [Fact]
    public void Lines_counted_by_type_in_vector_lanes_and_line_by_line_match_a_plain_count()
    {
        var random = new Xoshiro256Random(5);
        var win = new int[10];
        var type = new int[10];
        for (var round = 0; round < 20000; round++)
        {
            // Entries 8 and 9 never count; a flag other than 1 does not either.
            for (var i = 0; i < 10; i++)
            {
                (win[i], type[i]) = (random.Range(0, 3) == 0 ? 0 : 1, random.Range(0, 14));
            }

            // Puts a 2 on a counted line in every seventh round, to prove that only a flag of
            // exactly 1 counts.
            win[3] = round % 7 == 0 ? 2 : win[3];
            var expected = new int[14];
            for (var i = 0; i < 8; i++)
            {
                // Two lines of type 5 with flag 1 give expected[5] = 2; a line with flag 0 or 2
                // adds nothing.
                expected[type[i]] += win[i] == 1 ? 1 : 0;
            }

            foreach (var counts in new[] { LineRules.CountByType(win, type), LineRules.CountByTypeScalar(win, type) })
            {
                Assert.Equal(expected, Enumerable.Range(0, 14).Select(t => LineRules.CountOf(counts, t)));
            }
        }
    }

    [Fact]
    public void Both_colours_score_alike_in_vector_lanes_by_table_and_line_by_line()
    {
        var frames = new Xoshiro256Random(12);
        var rules = LineRules.Main;
        var m = new TbvMachine(new ScriptedRandom(), NullLog.Instance);
        for (var i = 0; i < 30000; i++)
        {
            var frame = RandomFrame(frames, i);
            // Range excludes its upper end, so bets run from 0 to 2 and each colour is sometimes
            // without a bet.
            var (betRed, betBlue) = (frames.Range(0, 3), frames.Range(0, 3));
            // The scalar result is the reference for the others, so the test still checks
            // something on a processor without AVX2.
            var scalar = Score(rules.ScoreBothColoursScalar, frame, betRed, betBlue, m.Rate_Line);
            if (Avx2.IsSupported)
            {
                AssertSame(scalar, Score(rules.ScoreBothColoursAvx2, frame, betRed, betBlue, m.Rate_Line));
            }

            // One colour at a time, cleared first as the checks do; a colour without a bet stays cleared.
            var single = (Pay: scalar.Pay, RedWin: new int[8], RedType: new int[8], BlueWin: new int[8], BlueType: new int[8]);
            if (betRed != 0)
            {
                rules.ScoreRedLines(frame, single.RedWin, single.RedType);
            }

            if (betBlue != 0)
            {
                rules.ScoreBlueLines(frame, single.BlueWin, single.BlueType);
            }

            // Pay was copied from scalar into single, so this compares only the line arrays; the
            // sum below checks the pay independently.
            AssertSame(single, scalar);
            var rates = Enumerable.Range(0, 8).Sum(line =>
                (m.Rate_Line[single.RedType[line]] * single.RedWin[line] * betRed) + (m.Rate_Line[single.BlueType[line]] * single.BlueWin[line] * betBlue));
            // A line pays its type's rate times its win flag times the bet: rate 10, flag 1 and
            // bet 2 give 20. A losing line adds 0 whatever type it holds.
            Assert.Equal(rates, scalar.Pay);
        }
    }

    /// <summary>
    /// Compares member by member, because a tuple's own equality would compare the arrays by
    /// reference.
    /// </summary>
    private static void AssertSame(
        (int Pay, int[] RedWin, int[] RedType, int[] BlueWin, int[] BlueType) expected,
        (int Pay, int[] RedWin, int[] RedType, int[] BlueWin, int[] BlueType) actual)
    {
        Assert.Equal(expected.Pay, actual.Pay);
        Assert.Equal(expected.RedWin, actual.RedWin);
        Assert.Equal(expected.RedType, actual.RedType);
        Assert.Equal(expected.BlueWin, actual.BlueWin);
        Assert.Equal(expected.BlueType, actual.BlueType);
    }

    /// <summary>
    /// Lets Score call the scalar and AVX2 methods in the same way.
    /// </summary>
    private delegate int ScoreBoth(int[] frame, int betRed, int betBlue, int[] redWin, int[] redType, int[] blueWin, int[] blueType, int[] rates);

    private static (int Pay, int[] RedWin, int[] RedType, int[] BlueWin, int[] BlueType) Score(
        ScoreBoth score, int[] frame, int betRed, int betBlue, int[] rates)
    {
        // New arrays for every call, so neither variant can see results left by the other.
        int[] redWin = new int[8], redType = new int[8], blueWin = new int[8], blueType = new int[8];
        var pay = score(frame, betRed, betBlue, redWin, redType, blueWin, blueType, rates);
        return (pay, redWin, redType, blueWin, blueType);
    }

    /// <summary>Mostly frames of any symbols, with all-nine, near-all-nine, seven-heavy and losing frames mixed in.</summary>
    private static int[] RandomFrame(IRandom random, int i)
    {
        var frame = new int[9];
        // Remainders 2 and 3 both fall to the default, so two frames in five are fully random.
        switch (i % 5)
        {
            case 4:
                // The generator draws from the same random source, so the number of draws it takes
                // shifts the frames that follow.
                var generator = new TbvMachine(random, NullLog.Instance);
                generator.Get_NoWin_Roll_Frame();
                generator.RollFrame.CopyTo(frame, 0);
                break;
            case 0:
                // One cell is drawn again after the fill. It matches the rest about once in 12
                // times, which leaves a full all-nine; otherwise the frame misses by one cell.
                frame.AsSpan().Fill(random.Range(0, 12));
                frame[random.Range(0, 9)] = random.Range(0, 12);
                break;
            case 1:
                for (var c = 0; c < 9; c++)
                {
                    // Drawing from 5 to 11 makes the sevens, 8 and 9, come up 2 times in 7 instead
                    // of 2 in 12.
                    frame[c] = random.Range(5, 12);
                }

                break;
            default:
                for (var c = 0; c < 9; c++)
                {
                    frame[c] = random.Range(0, 12);
                }

                break;
        }

        return frame;
    }

    private static void AssertSameResults(TbvMachine expected, TbvMachine actual)
    {
        Assert.Equal(expected.LineWin, actual.LineWin);
        Assert.Equal(expected.LineWinType, actual.LineWinType);
        Assert.Equal(expected.LineWin_B, actual.LineWin_B);
        Assert.Equal(expected.LineWinType_B, actual.LineWinType_B);
        Assert.Equal(expected.Roll_Win, actual.Roll_Win);
        Assert.Equal(
            (expected.Red7_Cnt, expected.Blue7_Cnt, expected.Any7_Cnt, expected.IsAny7, expected.TotalBet, expected.IsBigWin, expected.WinScoreNum),
            (actual.Red7_Cnt, actual.Blue7_Cnt, actual.Any7_Cnt, actual.IsAny7, actual.TotalBet, actual.IsBigWin, actual.WinScoreNum));
    }
}
