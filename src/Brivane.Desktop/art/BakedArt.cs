using System.Collections.Concurrent;
using System.Diagnostics;
using Brivane.Platform.Runtime;
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// Every picture of the catalogue painted at the size it is drawn (its pixel size times the window's scale,
/// at most 1) straight into atlas pages in native memory, premultiplied RGBA with their mipmap levels, ready
/// to become textures. The pictures are painted in parallel: each has its own canvas over its own cell, and
/// the painters keep no state. The last cell is an opaque white patch for plain rectangles.
/// </summary>
public sealed class BakedArt : IDisposable
{
    private readonly Dictionary<string, (int First, int Count)> sheets;
    private readonly AtlasLayout layout;
    private readonly MipChain[] pages;

    // Per page: who still needs its pixels (the textures, and the cache writer while it writes); the last
    // to let go frees them, so each page goes as soon as it is both uploaded and written.
    private readonly int[] holders;
    private readonly int[] texturesDone;

    private BakedArt(IReadOnlyList<SheetInfo> catalogue, float scale, Dictionary<string, (int First, int Count)> sheets, AtlasLayout layout, MipChain[] pages, TimeSpan took)
    {
        Catalogue = catalogue;
        Scale = scale;
        this.sheets = sheets;
        this.layout = layout;
        this.pages = pages;
        holders = Enumerable.Repeat(1, pages.Length).ToArray();
        texturesDone = new int[pages.Length];
        Took = took;
    }

    /// <summary>
    /// Pages of pictures are smaller than the atlas's largest: a software GL driver holds a copy of a page
    /// while it takes it in, so smaller pages, each let go once uploaded, keep the peak low at start.
    /// </summary>
    public const int PageSize = 1024;

    /// <summary>The size of the white patch's cell; only its inner part is sampled.</summary>
    public const int WhiteSize = 8;

    /// <summary>The sheets painted.</summary>
    public IReadOnlyList<SheetInfo> Catalogue { get; }

    /// <summary>Painted size ÷ pixel size of the catalogue.</summary>
    public float Scale { get; }

    public TimeSpan Took { get; }

    /// <summary>True when the pictures were read back from the cache rather than painted.</summary>
    public bool FromCache { get; private init; }

    public IReadOnlyList<MipChain> Pages => pages;

    public IEnumerable<string> Sheets => sheets.Keys;

    /// <summary>The cell of picture <paramref name="index"/> of a sheet; false for a sheet or index the catalogue lacks.</summary>
    public bool TryGetCell(string sheet, int index, out AtlasCell cell)
    {
        if (sheets.TryGetValue(sheet, out var range) && index >= 0 && index < range.Count)
        {
            cell = layout[range.First + index];
            return true;
        }

        cell = default;
        return false;
    }

    /// <summary>The opaque white patch.</summary>
    public AtlasCell White => layout[layout.Count - 1];

    /// <summary>A copy of one painted picture, for the window icon, checks and previews.</summary>
    public SKBitmap Picture(string sheet, int index)
    {
        if (!TryGetCell(sheet, index, out var cell))
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"{sheet}[{index}] is not in the art");
        }

        return pages[cell.Page].Copy(cell.X, cell.Y, cell.Width, cell.Height);
    }

    /// <summary>The painted size of a picture of <paramref name="sheet"/> at <paramref name="scale"/>.</summary>
    public static (int Width, int Height) PaintedSize(SheetInfo sheet, float scale) =>
        (Math.Max(1, (int)MathF.Ceiling(sheet.Width * scale)), Math.Max(1, (int)MathF.Ceiling(sheet.Height * scale)));

    /// <summary>The scale pictures are painted at for a window scale: at most their pixel size, at least a sixteenth.</summary>
    public static float PaintScale(float windowScale) => float.IsFinite(windowScale) ? Math.Clamp(windowScale, 1f / 16f, 1f) : 1f;

    /// <summary>Where every picture goes at a scale: each sheet's first cell and count, and the layout (the white patch last).</summary>
    private static (Dictionary<string, (int First, int Count)> Sheets, List<(SheetInfo Sheet, int Index)> Jobs, AtlasLayout Layout) Plan(IReadOnlyList<SheetInfo> catalogue, float scale)
    {
        var jobs = new List<(SheetInfo Sheet, int Index)>();
        var sheets = new Dictionary<string, (int First, int Count)>(StringComparer.Ordinal);
        var sizes = new List<(int Width, int Height)>();
        foreach (var sheet in catalogue)
        {
            sheets[sheet.Path] = (jobs.Count, sheet.Count);
            for (var i = 0; i < sheet.Count; i++)
            {
                jobs.Add((sheet, i));
                sizes.Add(PaintedSize(sheet, scale));
            }
        }

        sizes.Add((WhiteSize, WhiteSize));
        return (sheets, jobs, AtlasLayout.Pack(sizes, PageSize));
    }

    /// <summary>The page sizes a painting at <paramref name="scale"/> has (what a cached painting must match).</summary>
    public static IReadOnlyList<(int Width, int Height)> PageSizes(IReadOnlyList<SheetInfo> catalogue, float scale) =>
        Plan(catalogue, PaintScale(scale)).Layout.Pages;

    /// <summary>A painting read back (from the cache): pages of the sizes <see cref="PageSizes"/> gives, levels made.</summary>
    public static BakedArt FromPages(IReadOnlyList<SheetInfo> catalogue, float scale, MipChain[] pages, TimeSpan took)
    {
        scale = PaintScale(scale);
        var (sheets, _, layout) = Plan(catalogue, scale);
        if (pages.Length != layout.Pages.Count || pages.Where((page, i) => (page.Width, page.Height) != layout.Pages[i]).Any())
        {
            throw new ArgumentException("the pages do not fit this catalogue at this scale", nameof(pages));
        }

        return new BakedArt(catalogue, scale, sheets, layout, pages, took) { FromCache = true };
    }

    /// <param name="scale">Painted size ÷ pixel size; clamped to (0, 1]: pictures are never painted larger than their pixel size.</param>
    public static BakedArt Bake(IReadOnlyList<SheetInfo> catalogue, ArtFonts fonts, float scale = 1f)
    {
        var clock = Stopwatch.StartNew();
        scale = PaintScale(scale);
        var book = new ArtBook(fonts);
        var (sheets, jobs, layout) = Plan(catalogue, scale);
        var pages = layout.Pages.Select(page => MipChain.Blank(page.Width, page.Height)).ToArray();
        var white = layout[jobs.Count];
        using (var patch = pages[white.Page].Region(white.X, white.Y, WhiteSize, WhiteSize))
        {
            patch.Erase(SKColors.White);
        }

        // Big pictures first, so no core is left with a large one at the end; one picture at a time per worker.
        var order = Enumerable.Range(0, jobs.Count).OrderByDescending(i => layout[i].Width * layout[i].Height).ToArray();
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            var (sheet, index) = jobs[i];
            var cell = layout[i];
            using var bitmap = pages[cell.Page].Region(cell.X, cell.Y, cell.Width, cell.Height);
            using var canvas = new SKCanvas(bitmap);
            canvas.Scale(cell.Width / (float)sheet.Width, cell.Height / (float)sheet.Height);
            book.Paint(canvas, sheet, index);
        });

        Parallel.ForEach(pages, page => page.BuildLevels());

        // Skia keeps what it made on the way (blur masks, gradients) for reuse; nothing is painted again soon.
        SKGraphics.PurgeAllCaches();
        return new BakedArt(catalogue, scale, sheets, layout, pages, clock.Elapsed);
    }

    /// <summary>
    /// Keeps every page's pixels for a writer of the cache, until it calls <see cref="Written"/> for that
    /// page, even when the textures let go sooner. Called before the writer starts.
    /// </summary>
    public void HoldForWriting()
    {
        for (var i = 0; i < holders.Length; i++)
        {
            Interlocked.Increment(ref holders[i]);
        }
    }

    /// <summary>The cache writer is done with one page (written, or given up on); called once per page.</summary>
    public void Written(int index) => LetGo(index);

    /// <summary>Lets one page's pixels go once it is a texture (at once unless the cache writer still needs them).</summary>
    public void ReleasePage(int index)
    {
        if (Interlocked.Exchange(ref texturesDone[index], 1) == 0)
        {
            LetGo(index);
        }
    }

    /// <summary>Lets the pixels go once they are textures; the cells can still be looked up.</summary>
    public void Dispose()
    {
        for (var i = 0; i < pages.Length; i++)
        {
            ReleasePage(i);
        }
    }

    private void LetGo(int index)
    {
        if (Interlocked.Decrement(ref holders[index]) == 0)
        {
            pages[index].Dispose();
        }
    }
}
