/*
 * Tests the disk cache for painted art and the lifetime of the page memory behind it. LoadOrBake
 * either reads the stored pages, with FromCache true, or paints them and writes the file in a task
 * exposed as LastSave. A test must therefore wait for LastSave before it reads or damages the
 * file. A page has two users, the texture upload and the cache writer, and its memory goes only
 * when both have finished.
 */
using Brivane.Content;
using Brivane.Desktop.Art;
using Brivane.Desktop.Fonts;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Tests.Platform.Logging;

namespace Brivane.Tests.Desktop.Art;

/// <summary>The painted pictures kept on disk: read back as painted, and any doubt about the file means painting again.</summary>
public sealed class ArtCacheTests : IDisposable
{
    // A small catalogue keeps the painting quick; the cache does not care which sheets it holds.
    private static readonly IReadOnlyList<SheetInfo> Catalogue = [ArtCatalogue.Symbols, ArtCatalogue.Plates, ArtCatalogue.ReelWindow];
    /// <summary>
    /// The scale is part of what identifies a stored painting; one test loads at 0.25 to get a
    /// mismatch.
    /// </summary>
    private const float Scale = 0.5f;

    private readonly string folder = Directory.CreateTempSubdirectory("brivane-art-cache-").FullName;
    private readonly ArtFonts fonts = ArtFonts.Load(ArtFonts.FindHeavy(NullLog.Instance), FontLocator.Locate(null, NullLog.Instance), NullLog.Instance);
    private readonly RecordingLog log = new();

    public void Dispose()
    {
        // A save may still be running, so it is awaited before its folder is deleted. This also
        // runs after tests that saved nothing, so LastSave has to be a finished task from the
        // start.
        cache.LastSave.Wait();
        fonts.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private readonly ArtCache cache;

    public ArtCacheTests() => cache = new ArtCache(folder, log);

    private ArtCache Cache => cache;

    /// <summary>Paints through the cache and waits until the file is written.</summary>
    private void PaintAndStore()
    {
        using var painted = Cache.LoadOrBake(Catalogue, fonts, Scale);
        Assert.False(painted.FromCache);
        Cache.LastSave.Wait();
        Assert.True(File.Exists(Cache.FilePath), "the painting was not stored");
    }

    /// <summary>
    /// Reading Bytes of a freed page throws, and that exception is the sign used here to tell
    /// whether the memory is gone.
    /// </summary>
    private static bool Freed(MipChain page)
    {
        try
        {
            _ = page.Bytes.Length;
            return false;
        }
        catch (ObjectDisposedException)
        {
            return true;
        }
    }

    [Fact]
    public void A_painted_page_goes_once_it_is_both_a_texture_and_written_and_only_once()
    {
        // The full catalogue is painted because three pages are needed: page 0 is uploaded first,
        // page 1 is written first, and the rest are left for Dispose.
        using var art = BakedArt.Bake(ArtCatalogue.All, fonts, Scale);
        Assert.True(art.Pages.Count >= 3, "the fixture needs three pages");
        // From here each page waits for two calls, ReleasePage for the texture and Written for the
        // file, in either order.
        art.HoldForWriting();

        art.ReleasePage(0);
        Assert.False(Freed(art.Pages[0]), "the cache writer still reads page 0");
        art.Written(0);
        Assert.True(Freed(art.Pages[0]));

        // Written first, uploaded later; a second release and the final dispose change nothing.
        art.Written(1);
        Assert.False(Freed(art.Pages[1]), "page 1 is not a texture yet");
        art.ReleasePage(1);
        art.ReleasePage(1);
        Assert.True(Freed(art.Pages[1]));

        // Dispose stands in for the missing ReleasePage calls but does not override the writer, so
        // pages 2 and up live until Written. The using disposes the art once more at the end,
        // which must do no harm.
        art.Dispose();
        for (var i = 2; i < art.Pages.Count; i++)
        {
            Assert.False(Freed(art.Pages[i]), $"page {i} is still being written");
            art.Written(i);
            Assert.True(Freed(art.Pages[i]));
        }
    }

    [Fact]
    public async Task A_cache_that_cannot_be_written_still_lets_every_page_go()
    {
        // A plain file takes the place of the parent folder, so the cache folder cannot be
        // created.
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the cache folder would be");
        var unwritable = new ArtCache(Path.Combine(blocked, "cache"), log);

        var art = unwritable.LoadOrBake(Catalogue, fonts, Scale);
        // The await would rethrow a failed task, so reaching the next line shows that the write
        // error was only logged.
        await unwritable.LastSave;
        Assert.Contains(log.Errors, line => line.Contains("cannot be written", StringComparison.Ordinal));
        // The failed save has given up its own hold on the pages, but not that of the textures;
        // Dispose then ends the second one.
        Assert.False(Freed(art.Pages[0]), "the textures have not taken the pages yet");

        art.Dispose();
        Assert.All(art.Pages, page => Assert.True(Freed(page)));
    }

    [Fact]
    public void A_stored_painting_is_read_back_pixel_for_pixel()
    {
        // Painted without the cache, as an independent reference. The comparison relies on the
        // same catalogue, fonts and scale giving the same bytes each time.
        using var reference = BakedArt.Bake(Catalogue, fonts, Scale);
        PaintAndStore();

        using var read = Cache.LoadOrBake(Catalogue, fonts, Scale);

        Assert.True(read.FromCache);
        Assert.Equal(reference.Pages.Count, read.Pages.Count);
        for (var i = 0; i < reference.Pages.Count; i++)
        {
            Assert.True(reference.Pages[i].Bytes.SequenceEqual(read.Pages[i].Bytes), $"page {i} differs");
        }

        // The positions of the cells have to come back from the file along with the pixels, or the
        // pages could not be used.
        Assert.True(read.TryGetCell(ArtCatalogue.Plates.Path, 2, out _));
    }

    /// <summary>
    /// Covers changed content at both ends of the file as well as a wrong length: shorter, longer
    /// and zero.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "a flipped byte in the pixels", path => Flip(path, new FileInfo(path).Length - 100) },
        { "a flipped byte in the header", path => Flip(path, 3) },
        { "a cut file", path => { using var file = File.OpenWrite(path); file.SetLength(file.Length / 2); } },
        { "bytes after the end", path => File.AppendAllText(path, "more") },
        { "an empty file", path => File.WriteAllBytes(path, []) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_logged_and_the_pictures_are_painted_again(string what, Action<string> damage)
    {
        PaintAndStore();
        damage(Cache.FilePath);

        using var again = Cache.LoadOrBake(Catalogue, fonts, Scale);

        Assert.False(again.FromCache, what);
        // Damage is logged as an error but does not stop the load, which goes on to paint a
        // complete set.
        Assert.Contains(log.Errors, line => line.Contains("is damaged", StringComparison.Ordinal));
        Assert.True(again.TryGetCell(ArtCatalogue.Symbols.Path, 23, out _));
    }

    [Fact]
    public void A_painting_at_another_scale_is_not_taken_for_this_one()
    {
        PaintAndStore();

        // The file on disk is sound but was painted at 0.5, so the mismatch is logged as
        // information and not as damage.
        using var other = Cache.LoadOrBake(Catalogue, fonts, 0.25f);

        Assert.False(other.FromCache);
        Assert.Contains(log.Infos, line => line.Contains("made for other pictures", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_given_on_the_command_line_keeps_the_cache_inside_it()
    {
        Assert.Equal(Path.Combine(folder, "cache"), ArtCache.FolderFor(folder));
        Assert.EndsWith("brivane", ArtCache.FolderFor(null), StringComparison.OrdinalIgnoreCase);
    }

    private static void Flip(string path, long at)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        file.Position = at;
        var value = file.ReadByte();
        // ReadByte has moved the position on by one, so it is set back to overwrite the same byte.
        file.Position = at;
        // XOR with a value other than zero changes any byte, for example 0x00 to 0x5A, so the
        // damage cannot turn out to be no change.
        file.WriteByte((byte)(value ^ 0x5A));
    }
}
