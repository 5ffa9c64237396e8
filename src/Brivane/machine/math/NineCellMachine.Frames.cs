using System.Runtime.CompilerServices;
using Brivane.Platform;

namespace Brivane.Machine;

/// <summary>The frames a spin draws: ordinary, losing, all-nine and all-eight, and the spin's choice of draw source.</summary>
public abstract partial class NineCellMachine
{
    /// <summary>
    /// Losing-frame cells that take the six drawn values; cell 4 is visited twice. Listed twice over, so
    /// that six cells from any start in the first six wrap round without a test.
    /// </summary>
    private static readonly int[] NoWinCellsA = [0, 4, 6, 3, 5, 4, 0, 4, 6, 3, 5, 4];

    /// <summary>Losing-frame cells that take 0 and then three low values, from a start in the first eight.</summary>
    private static readonly int[] NoWinCellsB = [1, 2, 7, 8, 1, 2, 7, 8, 1, 2, 7];

    /// <summary>The symbols an all-eight spin draws from: a property, read only on that spin and not loaded on every other.</summary>
    protected abstract ReadOnlySpan<int> AllEightSymbols { get; }

    /// <summary>One paid spin of the machine: the frame drawn, scored and paid into <see cref="WinScoreNum"/>.</summary>
    public void Get_RollFrame()
    {
        if (xoshiro is { } generator)
        {
            SpinOn(generator);
        }
        else
        {
            SpinOn(Rng);
        }
    }

    /// <summary>The spin on the game's own generator, its state held in registers for the whole spin.</summary>
    /// <param name="generator">The machine's source.</param>
    protected abstract void SpinOn(Xoshiro256Random generator);

    /// <summary>The spin on any other source, one call per draw.</summary>
    /// <param name="source">The machine's source.</param>
    protected abstract void SpinOn(IRandom source);

    /// <summary>Each cell from 0 to 8 takes a uniformly drawn entry of the list.</summary>
    public void Get_Normal_Frame(int[] FinList)
    {
        if (xoshiro is { } x)
        {
            x.Pick(FinList, RollFrame.AsSpan(0, 9));
        }
        else
        {
            Rng.Pick(FinList, RollFrame.AsSpan(0, 9));
        }
    }

    /// <summary>All nine cells become <paramref name="tt"/>; an argument above 9 changes nothing.</summary>
    public void Get_All_Fin(int tt)
    {
        if (tt <= 9)
        {
            RollFrame.AsSpan(0, 9).Fill(tt);
        }
    }

    /// <summary>Cells 0 to 7 become <paramref name="tt"/> and cell 8 a draw in [0, 10); above 9 changes nothing.</summary>
    public void Get_All_Fin8(int tt)
    {
        var random = Rng;
        Get_All_Fin8(ref random, tt);
    }

    /// <summary><see cref="Get_All_Fin8(int)"/> drawing from <paramref name="random"/>.</summary>
    protected void Get_All_Fin8<TRandom>(ref TRandom random, int tt)
        where TRandom : IRandom
    {
        if (tt > 9)
        {
            return;
        }

        RollFrame.AsSpan(0, 8).Fill(tt);
        RollFrame[8] = random.Range(0, 10);
    }

    /// <summary>
    /// The losing frame: six drawn values walk list A from a drawn start, then 0 and three low values
    /// walk list B from a drawn start, both wrapping round. It holds at most one seven and no 0 on cells 0, 3 to 6.
    /// </summary>
    public void Get_NoWin_Roll_Frame()
    {
        var random = Rng;
        Get_NoWin_Roll_Frame(ref random);
    }

    /// <summary>
    /// <see cref="Get_NoWin_Roll_Frame()"/> drawing from <paramref name="random"/>. Out of line and on a
    /// copy of the source, so that a run of draws keeps its state in registers here too.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    protected void Get_NoWin_Roll_Frame<TRandom>(ref TRandom random)
        where TRandom : IRandom
    {
        var run = random;
        var frame = RollFrame.AsSpan(0, 9);

        // Six values walk list A from a drawn start: 1-2, 3-4, 5-7, a seven, 1-2, 5-7.
        var cellsA = NoWinCellsA.AsSpan(run.Range(0, NoWinCellsA.Length / 2), 6);
        frame[cellsA[0]] = run.Range(1, 3);
        frame[cellsA[1]] = run.Range(3, 5);
        frame[cellsA[2]] = run.Range(5, 8);
        frame[cellsA[3]] = run.Range(8, 10);
        frame[cellsA[4]] = run.Range(1, 3);
        frame[cellsA[5]] = run.Range(5, 8);

        // Then 0 and three low values walk list B from a drawn start: 3-4, 0-1, 1-4.
        var cellsB = NoWinCellsB.AsSpan(run.Range(0, 8), 4);
        frame[cellsB[0]] = 0;
        frame[cellsB[1]] = run.Range(3, 5);
        frame[cellsB[2]] = run.Range(0, 2);
        frame[cellsB[3]] = run.Range(1, 5);
        random = run;
    }

    /// <summary>
    /// The all-nine spin (<see cref="TryAllNineSpin"/>) or, without it, the all-eight spin when due
    /// (<see cref="IsAllEightDue"/>): cells 0 to 7 take an entry of <see cref="AllEightSymbols"/> drawn
    /// uniformly, cell 8 a draw in [0, 10). Counts the spin towards both counters; true when either made the frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected bool TryFullFrame<TRandom>(ref TRandom random, int chanceIn500)
        where TRandom : IRandom
    {
        var fullFrame = TryAllNineSpin(ref random, chanceIn500);
        No_All8Cnt++;
        if (fullFrame || !IsAllEightDue(ref random))
        {
            return fullFrame;
        }

        // The rare path draws on a copy, so that the spin's own source is never passed by reference and can
        // stay in registers.
        var rare = random;
        var symbols = AllEightSymbols;
        Get_All_Fin8(ref rare, symbols[rare.Range(0, symbols.Length)]);
        random = rare;
        No_All8Cnt = 0;
        return true;
    }

    /// <summary>
    /// Counts the spin towards the all-nine counter, draws r in [0, 500) (always, even when the counter
    /// alone decides) and, when r is below <paramref name="chanceIn500"/> or the counter passed 300, makes the
    /// frame an all-nine of a symbol drawn in [0, 8) (96 in 100) or a seven in [8, 10).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryAllNineSpin<TRandom>(ref TRandom random, int chanceIn500)
        where TRandom : IRandom
    {
        No_All9Cnt++;
        var r = random.Range(0, 500);
        if (r >= chanceIn500 && No_All9Cnt <= 300)
        {
            return false;
        }

        var symbol = random.Range(0, 100) < 96 ? random.Range(0, 8) : random.Range(8, 10);
        Get_All_Fin(symbol);
        No_All9Cnt = 0;
        return true;
    }

    /// <summary>Draws r2 in [0, 150): an all-eight spin is due when it is below 3 or the counter passed 150.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsAllEightDue<TRandom>(ref TRandom random)
        where TRandom : IRandom => random.Range(0, 150) < 3 || No_All8Cnt > 150;
}
