using Brivane.Machine;

namespace Brivane.Sim.Exact;

/// <summary>
/// The main machine's pays at bets (red, blue): 10 coins per bet level and rate; a line pays on its own
/// colour's bet, a seven or all-nine pay on both; the all-nine rate counts 8 times in a main spin and once
/// in a bonus spin. A colour without a bet has no winning lines.
/// </summary>
public sealed class MainPay : PayModel
{
    private readonly TbvMachine tables;
    private readonly int red;
    private readonly int blue;
    private readonly int allNineFactor;

    public MainPay(TbvMachine tables, int betRed, int betBlue, bool bonusSpin)
        : base(tables.Rate_All.Length)
    {
        this.tables = tables;
        red = betRed;
        blue = betBlue;
        allNineFactor = bonusSpin ? 1 : 8;
    }

    public override long Stake => (long)(red + blue) * tables.OneBet;

    protected override long AllNinePay(int code) => 10L * (red + blue) * tables.Rate_All[code - 1] * allNineFactor;

    protected override (long Coins, long Hits) LinePay(int type, int redLines, int blueLines)
    {
        var r = red > 0 ? redLines : 0;
        var b = blue > 0 ? blueLines : 0;
        return (10L * tables.Rate_Line[type] * ((r * red) + (b * blue)), r + b);
    }

    protected override long SevenPay(int colour, int count)
    {
        var rates = colour switch
        {
            OutcomeKey.SevenRed => tables.Red7_PayRate,
            OutcomeKey.SevenBlue => tables.Blue7_PayRate,
            _ => tables.Any7_PayRate,
        };
        return 10L * (red + blue) * rates[count];
    }
}
