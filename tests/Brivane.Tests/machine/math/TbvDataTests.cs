/*
 * Exercises the static Tbv_Data view: the tests reset it, install services, write its fields, run
 * a spin or a fill and read the result back. Its state is static and outlives a test, so each test
 * calls ResetToStart before it relies on a value. The last test works on Lmn_Data as well, to show
 * that the two machines stay separate.
 */
using Brivane.Machine;
using Brivane.Platform;
using Brivane.SecondMachine;

namespace Brivane.Tests.Machine;

/// <summary>The class-wide view: it reaches the services installed at the moment of the call.</summary>
public sealed class TbvDataTests
{
    [Fact]
    public void A_spin_draws_from_and_logs_to_the_services_installed_at_call_time()
    {
        // The reset comes before the install on purpose: a machine that held on to the services
        // present at reset would miss this script and this log.
        Tbv_Data.ResetToStart();
        var random = new ScriptedRandom(0, 0, 5);
        var log = new RecordingLog();
        TestServices.Install(random, log);
        Tbv_Data.BetRed = 1;

        Tbv_Data.Get_RollFrame();

        Assert.Equal(Frames.Nine(5), Tbv_Data.RollFrame);
        Assert.Equal(1 * 300 * 8 * 10, Tbv_Data.WinScoreNum);
        Assert.Equal(["IsAll:True", "IsBigWin:True"], log.Lines);
        Assert.Equal(0, random.Remaining);
    }

    [Fact]
    public void Reset_puts_every_field_back_to_its_start_value()
    {
        TestServices.Install(new Xoshiro256Random(3));
        Tbv_Data.ResetToStart();
        Tbv_Data.MyCoins = 20_000_000;
        Tbv_Data.BetRed = 5;
        Tbv_Data.Fever_01 = 0;
        Tbv_Data.Get_RollFrame();

        Tbv_Data.ResetToStart();

        Assert.Equal((10000L, 9, 5, 1, 80), (Tbv_Data.MyCoins, Tbv_Data.Fever_01, Tbv_Data.Fever_02, Tbv_Data.Fever_03, Tbv_Data.OneBet));
        Assert.Equal((0, 0, 0, 6), (Tbv_Data.BetRed, Tbv_Data.No_All9Cnt, Tbv_Data.No_All8Cnt, Tbv_Data.WinLose_Rate));
        Assert.Equal(new int[9], Tbv_Data.RollFrame);
        Assert.Equal(10, Tbv_Data.LineWin_B.Length);
    }

    [Fact]
    public void The_two_views_share_their_forwarders_but_not_their_machines()
    {
        // Both views get the shared members from one generic base: each must still reach its own machine.
        TestServices.Install(new Xoshiro256Random(3));
        Tbv_Data.ResetToStart();
        Lmn_Data.ResetToStart();
        Tbv_Data.MyCoins = 1;
        Tbv_Data.Get_All_Fin(4);
        Lmn_Data.No_All9Cnt = 7;

        // If both views used one machine, this reset would put Tbv_Data.MyCoins back to 10000 and
        // wipe the fill of 4s.
        Lmn_Data.ResetToStart();
        Tbv_Data.RollFrame[0] = 3;

        Assert.Equal((1L, 0), (Tbv_Data.MyCoins, Tbv_Data.No_All9Cnt));
        Assert.Equal([3, 4, 4, 4, 4, 4, 4, 4, 4], Tbv_Data.Machine.RollFrame);
        Assert.Equal((10000L, 0), (Lmn_Data.MyCoins, Lmn_Data.No_All9Cnt));
        Assert.Equal(new int[9], Lmn_Data.RollFrame);
    }
}
