using System.Numerics;
using Brivane.Machine;

namespace Brivane.Sim.Exact;

/// <summary>
/// The second route to a frame of nine independent cells: the expected counts by linearity over the lines
/// and by the multinomial law of the sevens, corrected for the all-nine frames, which are scored by their
/// code alone. It shares nothing with the enumeration but the line rules and the symbol list, so the two
/// must agree exactly.
/// </summary>
public static class LinearityCheck
{
    private const int Cells = 9;
    private const int RedSeven = 8;
    private const int BlueSeven = 9;

    public static OutcomeCounts Of(int[] list, LineRules rules, bool blueLines, AllNineRules allNine)
    {
        var weights = list.GroupBy(s => s).ToDictionary(g => g.Key, g => (long)g.Count());
        var n = (BigInteger)list.Length;
        var counts = new OutcomeCounts(BigInteger.Pow(n, Cells));
        var lines = LineRules.RedLines();

        // Each line's three cells are independent draws, the other six any draw.
        var others = BigInteger.Pow(n, Cells - 3);
        foreach (var (x, wx) in weights)
        {
            foreach (var (y, wy) in weights)
            {
                foreach (var (z, wz) in weights)
                {
                    var w = wx * wy * wz * others * lines.Length;
                    Add(counts.Red, rules.TypeOf(x, y, z), w);
                    if (blueLines)
                    {
                        Add(counts.Blue, rules.TypeOf(z, y, x), w);
                    }
                }
            }
        }

        // Red and blue sevens among nine cells, the rest of the cells neither.
        var red = weights.GetValueOrDefault(RedSeven);
        var blue = weights.GetValueOrDefault(BlueSeven);
        var rest = list.Length - red - blue;
        for (var r = 0; r <= Cells; r++)
        {
            for (var b = 0; r + b <= Cells; b++)
            {
                var w = Choose(Cells, r) * Choose(Cells - r, b) * BigInteger.Pow(red, r) * BigInteger.Pow(blue, b) * BigInteger.Pow(rest, Cells - r - b);
                var seven = SevenPay(r, b);
                if (seven > 0)
                {
                    counts.Sevens[seven] += w;
                }
            }
        }

        foreach (var (frame, w, code) in AllNineFrames(weights, allNine))
        {
            // An all-nine frame is paid by its code alone: take back what its lines and sevens were counted.
            foreach (var line in lines)
            {
                Add(counts.Red, rules.TypeOf(frame[line[0]], frame[line[1]], frame[line[2]]), -w);
                if (blueLines)
                {
                    Add(counts.Blue, rules.TypeOf(frame[line[2]], frame[line[1]], frame[line[0]]), -w);
                }
            }

            var seven = SevenPay(frame.Count(s => s == RedSeven), frame.Count(s => s == BlueSeven));
            if (seven > 0)
            {
                counts.Sevens[seven] -= w;
            }

            counts.AllNine[code] += w;
        }

        return counts;
    }

    /// <summary>A seven pay as colour × 10 + count: both colours first, then two or more blue, then two or more red.</summary>
    private static int SevenPay(int red, int blue) =>
        red >= 1 && blue >= 1 ? 30 + red + blue
        : blue >= 2 ? 20 + blue
        : red >= 2 ? 10 + red
        : 0;

    private static void Add(BigInteger[] counts, int type, BigInteger w)
    {
        if (type >= 0)
        {
            counts[type] += w;
        }
    }

    /// <summary>Every all-nine frame the list can draw, with its weight and code.</summary>
    private static IEnumerable<(int[] Frame, BigInteger Weight, int Code)> AllNineFrames(Dictionary<int, long> weights, AllNineRules rules)
    {
        var inFamily = new HashSet<int>();
        foreach (var (members, code) in rules.Families)
        {
            inFamily.UnionWith(members);
            var present = members.Where(weights.ContainsKey).ToArray();
            foreach (var frame in Frames(present))
            {
                var w = frame.Aggregate(BigInteger.One, (p, s) => p * weights[s]);
                var alike = frame.All(s => s == frame[0]);
                if (!alike)
                {
                    yield return (frame, w, code);
                }
                else if (rules.NineAlike.TryGetValue(frame[0], out var own))
                {
                    yield return (frame, w, own);
                }
            }
        }

        foreach (var (symbol, w) in weights)
        {
            if (!inFamily.Contains(symbol) && rules.NineAlike.TryGetValue(symbol, out var own))
            {
                yield return (Enumerable.Repeat(symbol, Cells).ToArray(), BigInteger.Pow(w, Cells), own);
            }
        }
    }

    /// <summary>All frames of nine cells over the given symbols.</summary>
    private static IEnumerable<int[]> Frames(int[] symbols)
    {
        if (symbols.Length == 0)
        {
            yield break;
        }

        var digits = new int[Cells];
        while (true)
        {
            yield return digits.Select(d => symbols[d]).ToArray();
            var i = Cells - 1;
            while (i >= 0 && ++digits[i] == symbols.Length)
            {
                digits[i--] = 0;
            }

            if (i < 0)
            {
                yield break;
            }
        }
    }

    private static BigInteger Choose(int n, int k)
    {
        BigInteger c = 1;
        for (var i = 0; i < k; i++)
        {
            c = c * (n - i) / (i + 1);
        }

        return c;
    }
}
