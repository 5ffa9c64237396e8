using System.Globalization;
using System.Runtime.InteropServices;
using Brivane.Platform;

namespace Brivane.Desktop.Window;

/// <summary>
/// Gives back, before the pictures become textures, what only the start needed: the managed garbage of reading,
/// painting and planning (a full collection that also returns the emptied heap regions), and the pages of
/// the font files Skia mapped while it painted and rasterised the glyphs. Those pages are clean copies of the
/// file, so they are only dropped from the process; a later read (a repaint, new characters) fetches them
/// again from the system's file cache. Nothing here changes what is drawn.
/// </summary>
internal static unsafe class StartupMemory
{
    private const int DontNeed = 4;

    public static void LetGo(IReadOnlyList<string> fontFiles, ILog log)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var dropped = DropMappedPages(fontFiles, log);
        if (dropped > 0 && log.IsInfoEnabled)
        {
            log.Info($"Memory: {dropped / 1024} KB of font file pages let go after start");
        }
    }

    /// <summary>Drops the resident pages of read-only mappings of the files (Linux); the bytes advised.</summary>
    private static long DropMappedPages(IReadOnlyList<string> files, ILog log)
    {
        if (files.Count == 0 || !OperatingSystem.IsLinux() || Advise is null)
        {
            return 0;
        }

        var wanted = files.Select(Resolved).ToHashSet(StringComparer.Ordinal);
        long dropped = 0;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                // "start-end perms offset device inode path"; the path is the rest of the line.
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length < 6 || !fields[1].StartsWith("r-", StringComparison.Ordinal) || !wanted.Contains(fields[5].Trim()))
                {
                    continue;
                }

                var range = fields[0].Split('-');
                var start = long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var end = long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                if (end > start && Advise((nint)start, (nuint)(end - start), DontNeed) == 0)
                {
                    dropped += end - start;
                }
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            log.Error("Memory: the font pages stay mapped (" + fault.Message + ")");
        }

        return dropped;
    }

    private static string Resolved(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? Path.GetFullPath(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Path.GetFullPath(path);
        }
    }

    private static readonly delegate* unmanaged<nint, nuint, int, int> Advise = Load();

    private static delegate* unmanaged<nint, nuint, int, int> Load()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library))
        {
            return null;
        }

        return NativeLibrary.TryGetExport(library, "madvise", out var address) ? (delegate* unmanaged<nint, nuint, int, int>)address : null;
    }
}
