/*
 * Checks how FeverRules.Cul_Fever lowers the three meters of a TbvMachine from the lines its last
 * spin won, and how the bonuses become due and reset the meters. Most tests write win flags and
 * types straight into the machine through After, then call Cul_Fever and read the meters; the
 * all-nine test spins instead. The last test compares Cul_Fever on random lines with
 * OneLineAtATime, a plain version of the rule.
 */
using Brivane.Machine;
using Brivane.Platform;

namespace Brivane.Tests.Machine;

/// <summary>The fever meters: which winning lines lower them, the floor at 0, the triggers and the resets.</summary>
public sealed class FeverRulesTests
{
    /// <summary>A machine whose last spin won the given (line, type) pairs of each colour.</summary>
    private static TbvMachine After((int Line, int Type)[] red, (int Line, int Type)[] blue, int fever01 = 9, int fever02 = 5, int fever03 = 1)
    {
        // The default meters 9, 5 and 1 are the values the resets restore. Lines not listed keep
        // flag 0 and so count as lost.
        var m = new TbvMachine(new ScriptedRandom(), NullLog.Instance) { Fever_01 = fever01, Fever_02 = fever02, Fever_03 = fever03 };
        foreach (var (line, type) in red)
        {
            (m.LineWin[line], m.LineWinType[line]) = (1, type);
        }

        foreach (var (line, type) in blue)
        {
            (m.LineWin_B[line], m.LineWinType_B[line]) = (1, type);
        }

        return m;
    }

    /// <summary>
    /// Each row gives the red lines, the blue lines and the meters expected from a start of 9, 5
    /// and 1. In the first, types 0, 0 and 11 are three steps, so 9 becomes 6.
    /// </summary>
    public static TheoryData<string, (int, int)[], (int, int)[], (int, int, int)> Lowering => new()
    {
        { "two red 0s and a blue 11 lower meter I by 3", [(0, 0), (4, 0)], [(2, 11)], (6, 5, 1) },
        { "a red and a blue 3 on the same line lower meter II by 2", [(1, 3)], [(1, 3)], (9, 3, 1) },
        { "three 5s lower the free-spin meter", [(7, 5)], [], (9, 5, 0) },
        { "other types lower nothing", [(0, 1), (1, 10), (2, 12), (3, 13), (4, 8)], [(0, 7), (5, 9)], (9, 5, 1) },
    };

    [Theory]
    [MemberData(nameof(Lowering))]
    public void Each_qualifying_line_of_either_colour_lowers_its_meter_one_step(string _, (int, int)[] red, (int, int)[] blue, (int, int, int) meters)
    {
        var m = After(red, blue);

        FeverRules.Cul_Fever(m);

        Assert.Equal(meters, (m.Fever_01, m.Fever_02, m.Fever_03));
    }

    [Fact]
    public void A_meter_stops_at_0_and_then_its_bonus_is_due()
    {
        // Two qualifying lines meet a meter of 1, which would reach -1 without the floor. Meter
        // III starts at 0 with no line of type 5, so it is due without being lowered.
        var m = After([(0, 0), (1, 11)], [(3, 3), (4, 3)], fever01: 1, fever02: 1, fever03: 0);

        FeverRules.Cul_Fever(m);

        Assert.Equal((0, 0, 0), (m.Fever_01, m.Fever_02, m.Fever_03));
        Assert.True(FeverRules.IsBonus01Due(m));
        Assert.True(FeverRules.IsBonus02Due(m));
        Assert.True(FeverRules.IsBonus03Due(m));
    }

    [Fact]
    public void A_type_left_over_from_an_earlier_spin_counts_only_where_its_line_won()
    {
        var m = After([], []);
        m.LineWinType.AsSpan(0, 8).Fill(0);
        m.LineWinType_B.AsSpan(0, 8).Fill(3);

        FeverRules.Cul_Fever(m);

        Assert.Equal((9, 5, 1), (m.Fever_01, m.Fever_02, m.Fever_03));
    }

    [Fact]
    public void An_all_nine_spin_lowers_no_meter()
    {
        var m = new TbvMachine(new ScriptedRandom(0, 0, 0), NullLog.Instance) { BetRed = 1, BetBlue = 1 };

        m.Get_RollFrame();
        FeverRules.Cul_Fever(m);

        // Proves that the scripted draws really gave an all-nine; otherwise unchanged meters could
        // simply mean a spin without qualifying lines.
        Assert.Equal(1, m.LineWin[9]);
        Assert.Equal((9, 5, 1), (m.Fever_01, m.Fever_02, m.Fever_03));
    }

    [Fact]
    public void Starting_a_bonus_resets_its_meter_and_gives_its_length()
    {
        var m = After([], [], fever01: 0, fever02: 0, fever03: 0);

        Assert.Equal(10, FeverRules.StartBonus01(m));
        Assert.Equal(7, FeverRules.StartBonus02(m));
        Assert.Equal(5, FeverRules.AddFreeSpins());
        // AddFreeSpins takes no machine and leaves the meter at 0, unlike the two StartBonus
        // calls. The free-spin meter needs its own ResetFever03.
        Assert.Equal(0, m.Fever_03);
        FeverRules.ResetFever03(m);

        Assert.Equal((9, 5, 1), (m.Fever_01, m.Fever_02, m.Fever_03));
        Assert.False(FeverRules.IsBonus01Due(m) || FeverRules.IsBonus02Due(m) || FeverRules.IsBonus03Due(m));
    }

    /// <summary>The rule line by line: each qualifying line lowers its meter one step while it is above 0.</summary>
    private static (int, int, int) OneLineAtATime(TbvMachine m)
    {
        // Works on copies, so the machine keeps its meters for the Cul_Fever call that is compared
        // with this result.
        var (f1, f2, f3) = (m.Fever_01, m.Fever_02, m.Fever_03);
        static void Lower(ref int meter, bool qualifies)
        {
            if (qualifies && meter > 0)
            {
                meter--;
            }
        }

        for (var i = 0; i < 8; i++)
        {
            // A line that did not win becomes -1, which matches no type, so leftover types are
            // ignored.
            var red = m.LineWin[i] == 1 ? m.LineWinType[i] : -1;
            var blue = m.LineWin_B[i] == 1 ? m.LineWinType_B[i] : -1;
            Lower(ref f3, red == 5);
            Lower(ref f3, blue == 5);
            Lower(ref f2, red == 3);
            Lower(ref f2, blue == 3);
            // Types 0 and 11 share meter I. No type lowers two meters, so the order of these calls
            // does not affect the result.
            Lower(ref f1, red == 0 || red == 11);
            Lower(ref f1, blue == 0 || blue == 11);
        }

        return (f1, f2, f3);
    }

    [Fact]
    public void Lowering_by_the_counted_lines_equals_lowering_one_line_at_a_time()
    {
        // Many qualifying lines of a kind at once, meters near 0, and types left over on lines that did not win.
        var random = new Xoshiro256Random(2024);
        // Eight of the ten entries lower a meter; 1 and 10 lower none. Types come from here about
        // two times in three, so several lines often hit the same meter.
        int[] favoured = [0, 3, 5, 11, 0, 3, 5, 11, 1, 10];
        for (var round = 0; round < 5000; round++)
        {
            // Starts run from 0 up to 9, 5 and 2, so the floor is often reached partway through
            // the eight lines.
            var m = After([], [], fever01: random.Range(0, 10), fever02: random.Range(0, 6), fever03: random.Range(0, 3));
            for (var i = 0; i < 8; i++)
            {
                (m.LineWin[i], m.LineWinType[i]) = (random.Range(0, 2), random.Range(0, 3) == 0 ? random.Range(0, 14) : favoured[random.Range(0, favoured.Length)]);
                (m.LineWin_B[i], m.LineWinType_B[i]) = (random.Range(0, 2), random.Range(0, 3) == 0 ? random.Range(0, 14) : favoured[random.Range(0, favoured.Length)]);
            }

            // Must come before Cul_Fever, which changes the meters this starts from.
            var expected = OneLineAtATime(m);
            FeverRules.Cul_Fever(m);

            Assert.Equal(expected, (m.Fever_01, m.Fever_02, m.Fever_03));
        }
    }
}
