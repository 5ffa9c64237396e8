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
    /// <summary>A new pinned array of <paramref name="length"/> zeros.</summary>
    public static int[] Allocate(int length) => GC.AllocateArray<int>(length, pinned: true);

    /// <summary>A pinned copy of <paramref name="source"/>.</summary>
    public static int[] CopyOf(int[] source)
    {
        var copy = Allocate(source.Length);
        source.CopyTo(copy, 0);
        return copy;
    }

    /// <summary>The first entry of <paramref name="pinned"/>, an array made by this class, as a pointer.</summary>
    public static int* DataOf(int[] pinned) => (int*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(pinned));
}
