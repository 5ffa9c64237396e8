using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Platform.Storage;

namespace Brivane.Desktop.Art;

/// <summary>
/// The painted pictures kept on disk between runs, so a start reads them instead of painting them. The
/// file is keyed by the art's version (the painters' build), the catalogue, the scale and the font files;
/// any other key, a damaged or cut file, or a read error means the pictures are painted again and the file
/// written anew (in the background, to a temporary file renamed over the old one).
/// </summary>
public sealed class ArtCache(string folder, ILog log)
{
    public const string FileName = "pictures.bin";

    private static readonly byte[] Magic = "BRIVART1"u8.ToArray();

    public string Folder => folder;

    public string FilePath => Path.Combine(folder, FileName);

    /// <summary>The writing of the last painting this cache made (done when there was none).</summary>
    public Task LastSave { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// The cache folder: inside a data folder given on the command line (so such a run touches nothing else
    /// of the user's), else the user's cache folder ($XDG_CACHE_HOME/brivane, else ~/.cache/brivane).
    /// Null when there is no absolute one (no usable home).
    /// </summary>
    public static string? FolderFor(string? dataFolder)
    {
        if (!string.IsNullOrEmpty(dataFolder))
        {
            return Path.Combine(Path.GetFullPath(dataFolder), "cache");
        }

        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.IsPathFullyQualified(local) ? Path.Combine(local, "Brivane", "cache") : null;
        }

        var home = DataFolder.UsableHome();
        if (OperatingSystem.IsMacOS())
        {
            return home is null ? null : Path.Combine(home, "Library", "Caches", "Brivane");
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg) ? Path.Combine(xdg, "brivane")
            : home is null ? null
            : Path.Combine(home, ".cache", "brivane");
    }

    /// <summary>The pictures from the cache when it holds this painting, else painted (and the cache written).</summary>
    public BakedArt LoadOrBake(IReadOnlyList<SheetInfo> catalogue, ArtFonts fonts, float scale)
    {
        scale = BakedArt.PaintScale(scale);
        var key = Key(catalogue, fonts, scale);
        if (TryLoad(catalogue, scale, key) is { } cached)
        {
            return cached;
        }

        var art = BakedArt.Bake(catalogue, fonts, scale);
        art.HoldForWriting();
        LastSave = Task.Run(() => Save(art, key));
        return art;
    }

    /// <summary>What a painting depends on, hashed.</summary>
    public static byte[] Key(IReadOnlyList<SheetInfo> catalogue, ArtFonts fonts, float scale)
    {
        var text = new StringBuilder();
        text.Append(typeof(ArtBook).Assembly.ManifestModule.ModuleVersionId).Append('|').Append(BitConverter.SingleToInt32Bits(scale)).Append('|').Append(fonts.Identity);
        foreach (var sheet in catalogue)
        {
            text.Append('|').Append(sheet.Path).Append(':').Append(sheet.Count).Append(':').Append(sheet.Width).Append('x').Append(sheet.Height);
        }

        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }

    /// <summary>The cached painting for this key, or null (with a log line when a file was there but unusable).</summary>
    public BakedArt? TryLoad(IReadOnlyList<SheetInfo> catalogue, float scale, byte[] key)
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return null;
        }

        var clock = Stopwatch.StartNew();
        var sizes = BakedArt.PageSizes(catalogue, scale);
        var pages = new List<MipChain>();
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            var header = new byte[Magic.Length + key.Length + 4];
            file.ReadExactly(header);
            if (!header.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            {
                return Damaged(path, "not a picture cache", pages);
            }

            if (!header.AsSpan(Magic.Length, key.Length).SequenceEqual(key))
            {
                log.Info("Art cache: made for other pictures; they are painted again");
                return null;
            }

            var count = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(Magic.Length + key.Length));
            if (count != sizes.Count)
            {
                return Damaged(path, "page count", pages);
            }

            var entries = new byte[count * PageEntry];
            file.ReadExactly(entries);
            for (var i = 0; i < count; i++)
            {
                var entry = entries.AsSpan(i * PageEntry, PageEntry);
                var page = MipChain.Blank(sizes[i].Width, sizes[i].Height);
                pages.Add(page);
                if (BinaryPrimitives.ReadInt32LittleEndian(entry) != page.Width || BinaryPrimitives.ReadInt32LittleEndian(entry[4..]) != page.Height
                    || BinaryPrimitives.ReadInt64LittleEndian(entry[8..]) != page.ByteCount)
                {
                    return Damaged(path, "page size", pages);
                }
            }

            for (var i = 0; i < count; i++)
            {
                file.ReadExactly(pages[i].Writable);
                if (XxHash3.HashToUInt64(pages[i].Bytes) != BinaryPrimitives.ReadUInt64LittleEndian(entries.AsSpan((i * PageEntry) + 16)))
                {
                    return Damaged(path, "checksum", pages);
                }
            }

            if (file.Position != file.Length)
            {
                return Damaged(path, "length", pages);
            }
        }
        catch (EndOfStreamException)
        {
            return Damaged(path, "cut short", pages);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Error($"Art cache: {path} cannot be read ({fault.Message}); the pictures are painted again");
            Release(pages);
            return null;
        }

        return BakedArt.FromPages(catalogue, scale, [.. pages], clock.Elapsed);
    }

    /// <summary>
    /// Writes the painting (all levels) for the key, letting each page go to the textures' side once written
    /// (<see cref="BakedArt.HoldForWriting"/> came first); a failure is logged and leaves no file behind.
    /// </summary>
    private void Save(BakedArt art, byte[] key)
    {
        var temporary = $"{FilePath}.{Environment.ProcessId}.tmp";
        var written = 0;
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                var header = new byte[Magic.Length + key.Length + 4 + (art.Pages.Count * PageEntry)];
                Magic.CopyTo(header, 0);
                key.CopyTo(header, Magic.Length);
                BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(Magic.Length + key.Length), art.Pages.Count);
                for (var i = 0; i < art.Pages.Count; i++)
                {
                    var page = art.Pages[i];
                    var entry = header.AsSpan(Magic.Length + key.Length + 4 + (i * PageEntry), PageEntry);
                    BinaryPrimitives.WriteInt32LittleEndian(entry, page.Width);
                    BinaryPrimitives.WriteInt32LittleEndian(entry[4..], page.Height);
                    BinaryPrimitives.WriteInt64LittleEndian(entry[8..], page.ByteCount);
                    BinaryPrimitives.WriteUInt64LittleEndian(entry[16..], XxHash3.HashToUInt64(page.Bytes));
                }

                file.Write(header);
                for (; written < art.Pages.Count; written++)
                {
                    file.Write(art.Pages[written].Bytes);
                    art.Written(written);
                }
            }

            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log.Error($"Art cache: {FilePath} cannot be written ({fault.Message}); the next start paints the pictures again");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the temporary file is never read.
            }
        }
        finally
        {
            for (; written < art.Pages.Count; written++)
            {
                art.Written(written);
            }
        }
    }

    /// <summary>Width, height, byte count and checksum of a page.</summary>
    private const int PageEntry = 4 + 4 + 8 + 8;

    private BakedArt? Damaged(string path, string what, List<MipChain> pages)
    {
        log.Error($"Art cache: {path} is damaged ({what}); the pictures are painted again");
        Release(pages);
        return null;
    }

    private static void Release(List<MipChain> pages)
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }
    }
}
