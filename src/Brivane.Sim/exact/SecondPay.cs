using Brivane.SecondMachine;

namespace Brivane.Sim.Exact;

/// <summary>
/// The second machine's pays on a stake of T coins, jackpots left out: a line pays its rate × (T / 8)
/// (whole coins, so nothing below a stake of 8), a seven or all-nine pay its rate × T.
/// </summary>
public sealed class SecondPay : PayModel
{
    private readonly LmnMachine tables;
    private readonly int stake;

    public SecondPay(LmnMachine tables, int totalBet)
        : base(tables.Rate_All.Length)
    {
        this.tables = tables;
        stake = totalBet;
    }

    public override long Stake => stake;

    protected override long AllNinePay(int code) => (long)tables.Rate_All[code - 1] * stake;

    protected override (long Coins, long Hits) LinePay(int type, int redLines, int blueLines) =>
        ((long)tables.Rate_Line[type] * (stake / 8) * redLines, redLines);

    protected override long SevenPay(int colour, int count)
    {
        var rates = colour switch
        {
            OutcomeKey.SevenRed => tables.Red7_PayRate,
            OutcomeKey.SevenBlue => tables.Blue7_PayRate,
            _ => tables.Any7_PayRate,
        };
        return (long)rates[count] * stake;
    }
}
