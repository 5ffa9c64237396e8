/*
 * Opens the path through libc and asks statx about the resulting descriptor, so the answer
 * describes the very file that will be read. The shared part of the class gets back an Opened: a
 * handle with a size hint, no handle with a reason, or neither, which means the file is missing.
 * Where libc's open cannot be called, the portable open takes over.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brivane.Platform.Storage;

/// <summary>The Linux open: non-blocking (a FIFO without a writer does not stall it), then the type and size of what was opened.</summary>
public static partial class RegularFile
{
    private const int OpenReadOnly = 0, OpenNoControllingTerminal = 0x100, OpenNonBlocking = 0x800, OpenCloseOnExec = 0x80000;
    private const int NoSuchFile = 2, NotAFolder = 20;
    private const int EmptyPathIsTheHandle = 0x1000;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    /// <summary>
    /// Byte positions in the kernel's 256-byte statx record: a 16-bit mode at 28, a 64-bit size at
    /// 40.
    /// </summary>
    private const int StatxSize = 256, StatxModeOffset = 28, StatxSizeOffset = 40;

    private static Opened OpenChecked(string path, long maxBytes)
    {
        int descriptor;
        try
        {
            descriptor = open(path, OpenReadOnly | OpenNonBlocking | OpenCloseOnExec | OpenNoControllingTerminal);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return OpenPortable(path);
        }

        if (descriptor < 0)
        {
            // Read at once, before another interop call can replace the saved error.
            var error = Marshal.GetLastPInvokeError();
            // NotAFolder means a parent in the path is a file, so the target counts as missing
            // too.
            return error is NoSuchFile or NotAFolder
                ? new Opened(null, 0, null)
                : new Opened(null, 0, $"cannot be read: {Marshal.GetPInvokeErrorMessage(error)}");
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        Span<byte> status = stackalloc byte[StatxSize];
        try
        {
            if (statx(descriptor, string.Empty, EmptyPathIsTheHandle, WantTypeAndSize, ref MemoryMarshal.GetReference(status)) != 0)
            {
                // Nothing to check with: the bounded read still stops at the limit.
                return new Opened(handle, 0, null);
            }
        }
        catch (EntryPointNotFoundException)
        {
            return new Opened(handle, 0, null);
        }

        // Keeps the type bits and drops the permissions: 0x81A4 (regular, mode 644) becomes
        // 0x8000.
        var type = MemoryMarshal.Read<ushort>(status[StatxModeOffset..]) & 0xF000;
        var size = MemoryMarshal.Read<long>(status[StatxSizeOffset..]);
        var problem = type switch
        {
            0x8000 when size > maxBytes => TooLarge(maxBytes),
            0x8000 => null,
            0x4000 => "is a folder, not a regular file",
            0x1000 => "is a FIFO, not a regular file",
            0x2000 or 0x6000 => "is a device, not a regular file",
            0xC000 => "is a socket, not a regular file",
            _ => "is not a regular file",
        };
        if (problem is not null)
        {
            // The caller receives no handle here, so the descriptor must be closed now.
            handle.Dispose();
            return new Opened(null, 0, problem);
        }

        // Only sizes the first buffer; ReadAtMost copes with a file that has since grown.
        return new Opened(handle, size, null);
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int folder, string path, int flags, uint mask, ref byte status);
}
