using Brivane.Machine;
using Brivane.Platform;
using Brivane.SecondMachine;

namespace Brivane.Tests.Machine;

/// <summary>
/// The all-nine test and the count of sevens work on packed symbol counts. Both depend only on which
/// symbols a frame holds, not where, so every multiset of nine symbols 0 to 11 (167,960 frames) is held
/// here to the checks written out cell by cell and symbol by symbol.
/// </summary>
public sealed class AllNineEveryFrameTests
{
    [Fact]
    public void Every_frame_gets_the_all_nine_code_and_the_sevens_of_the_checks_written_out()
    {
        var main = new TbvMachine(new ScriptedRandom(), NullLog.Instance) { BetRed = 1, BetBlue = 1 };
        var second = new LmnMachine(new ScriptedRandom());
        var frame = new int[9];
        var frames = 0;
        foreach (var _ in Multisets(frame, 0, 0))
        {
            frames++;
            frame.CopyTo(main.RollFrame, 0);
            frame.CopyTo(second.RollFrame, 0);

            Assert.Equal(AllNineCode(frame, mainMachine: true), main.Check_ALL9() ? main.LineWin[9] : 0);
            Assert.Equal(AllNineCode(frame, mainMachine: false), second.Check_ALL9() ? second.LineWin[9] : 0);

            main.Red7_Cnt = main.Blue7_Cnt = main.Any7_Cnt = 0;
            main.Roll_Win.AsSpan().Clear();
            main.Check_77Frame();
            var (red, blue, any, paying, marked) = Sevens(frame);
            Assert.Equal((red, blue, any, paying), (main.Red7_Cnt, main.Blue7_Cnt, main.Any7_Cnt, main.IsAny7));
            Assert.Equal(marked, main.Roll_Win);
        }

        Assert.Equal(167_960, frames);
    }

    /// <summary>Fills <paramref name="frame"/> from <paramref name="cell"/> on with symbols from <paramref name="least"/> up, in order.</summary>
    private static IEnumerable<int> Multisets(int[] frame, int cell, int least)
    {
        if (cell == frame.Length)
        {
            yield return 0;
            yield break;
        }

        for (var s = least; s < 12; s++)
        {
            frame[cell] = s;
            foreach (var done in Multisets(frame, cell + 1, s))
            {
                yield return done;
            }
        }
    }

    /// <summary>The all-nine check as the rules state it: each symbol in turn, then the mixed frames in order.</summary>
    private static int AllNineCode(int[] frame, bool mainMachine)
    {
        var code = 0;
        for (var s = 0; s <= (mainMachine ? 11 : 9); s++)
        {
            if (frame.All(cell => cell == s))
            {
                if (s <= 9)
                {
                    code = s + 1;
                }
                else if (s == 11)
                {
                    return 14;
                }
            }
        }

        if (code != 0)
        {
            return code;
        }

        int[] low = mainMachine ? [0, 1, 2, 4] : [0, 1, 2, 3];
        return frame.All(cell => cell is 8 or 9) ? 11
            : frame.All(cell => cell is 5 or 6 or 7) ? 12
            : frame.All(low.Contains) ? 13
            : 0;
    }

    /// <summary>The seven check as the rules state it, from counters at 0.</summary>
    private static (int Red, int Blue, int Any, bool Paying, int[] Marked) Sevens(int[] frame)
    {
        var red = frame.Count(cell => cell == 8);
        var blue = frame.Count(cell => cell == 9);
        var any = red >= 1 && blue >= 1 ? red + blue : 0;
        Func<int, bool>? pays = any > 1 ? s => s is 8 or 9 : blue > 1 ? s => s == 9 : red > 1 ? s => s == 8 : null;
        var marked = frame.Select(cell => pays?.Invoke(cell) == true ? 1 : 0).ToArray();
        return (red, blue, any, pays is not null, marked);
    }
}
