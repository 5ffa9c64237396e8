/*
 * Prices 20,000 rolled frames per case in two ways and demands the same coins from both. A reader
 * machine rolls at fixed bets and its frame is reduced to an OutcomeKey, from which MainPay or
 * SecondPay works out the win. The same frame is copied into a payer machine holding the bets
 * under test, which is then taken through its own scoring steps by hand. Fixed seeds make each run
 * repeat the same frames.
 */
using Brivane.Machine;
using Brivane.Platform;
using Brivane.SecondMachine;
using Brivane.Sim.Exact;

namespace Brivane.Tests.Sim.Exact;

/// <summary>
/// An outcome read at bets (1, 1), or at a stake of 8, must give what the machine itself pays the same
/// frame at any other bets: the enumeration is done once and every bet pair is derived from it.
/// </summary>
public sealed class PayReadBackTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 0)]
    [InlineData(0, 7)]
    [InlineData(3, 11)]
    [InlineData(99, 99)]
    public void A_main_frame_read_at_bets_1_and_1_pays_any_bet_pair_as_the_machine_does(int red, int blue)
    {
        var reader = new TbvMachine(new Xoshiro256Random(42), NullLog.Instance) { BetRed = 1, BetBlue = 1 };
        var payer = new TbvMachine(new Xoshiro256Random(0), NullLog.Instance) { BetRed = red, BetBlue = blue };
        var pay = new MainPay(payer, red, blue, bonusSpin: false);
        var bonusPay = new MainPay(payer, red, blue, bonusSpin: true);
        Span<long> coins = stackalloc long[pay.SourceCount];
        Span<long> hits = stackalloc long[pay.SourceCount];
        for (var spin = 0; spin < 20_000; spin++)
        {
            // Every kind of frame comes by: all-nine and all-eight spins, losing and ordinary frames, bonus frames.
            reader.MyCoins = spin % 2 == 0 ? 10_000 : 20_000_000;
            // Takes spins 4, 9, 14 and so on. As the coins alternate with the parity of the spin,
            // bonus frames are rolled at both coin levels: spin 4 at 10,000 and spin 9 at
            // 20,000,000.
            if (spin % 5 == 4)
            {
                reader.Get_Bonus01_RollFrame();
            }
            else
            {
                reader.Get_RollFrame();
            }

            var key = OutcomeKey.Of(reader);
            // The payer never rolls here; it scores the reader's frame, and Score must run before
            // the two win methods are asked for their amounts.
            reader.RollFrame.CopyTo(payer.RollFrame, 0);
            Score(payer);
            payer.Get_WinScore();
            Assert.Equal(payer.WinScoreNum, pay.Pay(key, coins, hits));
            // The same key is priced a second time as a bonus spin, whichever method rolled the
            // frame.
            payer.Get_Bonus01_Score();
            Assert.Equal(payer.Bonus01_Win, bonusPay.Pay(key, coins, hits));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(100)]
    [InlineData(2560)]
    public void A_second_machine_frame_read_at_a_stake_of_8_pays_any_stake_as_the_machine_does_less_its_jackpot(int stake)
    {
        var reader = new LmnMachine(new Xoshiro256Random(7)) { TotalBet = 8 };
        var payer = new LmnMachine(new Xoshiro256Random(0)) { TotalBet = stake };
        var pay = new SecondPay(payer, stake);
        Span<long> coins = stackalloc long[pay.SourceCount];
        Span<long> hits = stackalloc long[pay.SourceCount];
        for (var spin = 0; spin < 20_000; spin++)
        {
            reader.Get_RollFrame();
            reader.RollFrame.CopyTo(payer.RollFrame, 0);
            (payer.Jp_AllScore, payer.Jp_777Red, payer.Jp_777Blue) = (0, 0, 0);
            // Clears what the previous frame left behind, since one payer serves all the spins.
            payer.Blue7_Cnt = payer.Red7_Cnt = payer.Any7_Cnt = 0;
            if (!payer.Check_ALL9())
            {
                payer.Check_LineType();
                payer.Check_77Frame();
            }

            // The three jackpot amounts were set to 0 for this frame, so the win compared here
            // holds no jackpot coins.
            payer.Get_WinScoreNum();
            Assert.Equal(payer.WinScoreNum, pay.Pay(OutcomeKey.Of(reader), coins, hits));
        }
    }

    /// <summary>
    /// Repeats the scoring steps on a frame already in place: clear the seven counters, look for an
    /// all-nine, and check lines and sevens only if there is none.
    /// </summary>
    private static void Score(TbvMachine m)
    {
        m.Blue7_Cnt = m.Red7_Cnt = m.Any7_Cnt = 0;
        if (!m.Check_ALL9())
        {
            m.Check_LineType_Red();
            m.Check_LineType_Blue();
            m.Check_77Frame();
        }
    }
}
