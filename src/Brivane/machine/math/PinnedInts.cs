using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brivane.Machine;

/// <summary>
/// Int arrays on the pinned object heap, which the collector never moves: a pointer to an array's first
/// entry stays valid for as long as the array is referenced. The spin reaches the arrays it writes on every
/// frame through such pointers, which saves a null check and an offset per array and spin.
/// </summary>
internal static unsafe class PinnedInts
{
    /// <summary>
    /// Ints in the pads on either side of an array: two cache lines, as the processor fetches lines in
    /// pairs. The pinned heap has no allocation buffer per thread, so without them the arrays of machines
    /// spun on different threads would share lines, and every write of one thread would stall the others.
    /// </summary>
    private const int PadLength = 128 / sizeof(int);

    /// <summary>The most bytes between one object's last entry and the next object's first: its header and alignment.</summary>
    private const int MostBytesBetweenNeighbours = 32;

    /// <summary>Tries at placing an array between its pads before it is taken where it lands (only slower then).</summary>
    private const int MostTries = 64;

    private static readonly Lock Gate = new();

    /// <summary>Each array's pads, kept alive as long as the array, so that their space is not given to another array.</summary>
    private static readonly ConditionalWeakTable<int[], int[][]> Pads = [];

    /// <summary>A new pinned array of <paramref name="length"/> zeros, with nothing else on its cache lines.</summary>
    public static int[] Allocate(int length)
    {
        lock (Gate)
        {
            // The heap fills gaps left by arrays that died before it takes new space, so a pad and its array
            // may land apart. Misplaced tries are kept until an array lands between its pads, so that the same
            // gaps are not handed out again.
            List<int[]>? misplaced = null;
            for (var tries = 1; ; tries++)
            {
                var before = GC.AllocateArray<int>(PadLength, pinned: true);
                var array = GC.AllocateArray<int>(length, pinned: true);
                var after = GC.AllocateArray<int>(PadLength, pinned: true);
                if ((Neighbours(before, array) && Neighbours(array, after)) || tries == MostTries)
                {
                    Pads.Add(array, [before, after]);
                    GC.KeepAlive(misplaced);
                    return array;
                }

                (misplaced ??= []).AddRange([before, array, after]);
            }
        }
    }

    /// <summary>A pinned copy of <paramref name="source"/>, as <see cref="Allocate"/> makes them.</summary>
    public static int[] CopyOf(int[] source)
    {
        var copy = Allocate(source.Length);
        source.CopyTo(copy, 0);
        return copy;
    }

    /// <summary>The first entry of <paramref name="pinned"/>, an array made by this class, as a pointer.</summary>
    public static int* DataOf(int[] pinned) => (int*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(pinned));

    /// <summary><paramref name="next"/> lies right after <paramref name="first"/> on the heap.</summary>
    private static bool Neighbours(int[] first, int[] next)
    {
        var gap = Unsafe.ByteOffset(ref MemoryMarshal.GetArrayDataReference(first), ref MemoryMarshal.GetArrayDataReference(next))
            - (first.Length * sizeof(int));
        return gap is > 0 and <= MostBytesBetweenNeighbours;
    }
}
