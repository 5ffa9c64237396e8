using System.Collections.Concurrent;
using System.Diagnostics;
using Brivane.Platform.Runtime;
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// Every picture of the catalogue painted into premultiplied RGBA bitmaps, ready to become textures. The
/// pictures are painted in parallel: each has its own canvas and the painters keep no state.
/// </summary>
public sealed class BakedArt : IDisposable
{
    private readonly Dictionary<string, SKBitmap[]> sheets;

    private BakedArt(Dictionary<string, SKBitmap[]> sheets, TimeSpan took)
    {
        this.sheets = sheets;
        Took = took;
    }

    public TimeSpan Took { get; }

    public IEnumerable<string> Sheets => sheets.Keys;

    public SKBitmap[] this[string sheet] => sheets[sheet];

    public static BakedArt Bake(IReadOnlyList<SheetInfo> catalogue, ArtFonts fonts)
    {
        var clock = Stopwatch.StartNew();
        var book = new ArtBook(fonts);
        var jobs = new List<(SheetInfo Sheet, int Index)>();
        foreach (var sheet in catalogue)
        {
            for (var i = 0; i < sheet.Count; i++)
            {
                jobs.Add((sheet, i));
            }
        }

        // Big pictures first, so no core is left with a large one at the end.
        jobs.Sort((a, b) => (b.Sheet.Width * b.Sheet.Height).CompareTo(a.Sheet.Width * a.Sheet.Height));
        var painted = new ConcurrentDictionary<(string, int), SKBitmap>();
        Parallel.ForEach(jobs, job =>
        {
            var bitmap = new SKBitmap(new SKImageInfo(job.Sheet.Width, job.Sheet.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                book.Paint(canvas, job.Sheet, job.Index);
            }

            painted[(job.Sheet.Path, job.Index)] = bitmap;
        });

        var sheets = new Dictionary<string, SKBitmap[]>(StringComparer.Ordinal);
        foreach (var sheet in catalogue)
        {
            var pictures = new SKBitmap[sheet.Count];
            for (var i = 0; i < sheet.Count; i++)
            {
                pictures[i] = painted[(sheet.Path, i)];
            }

            sheets[sheet.Path] = pictures;
        }

        return new BakedArt(sheets, clock.Elapsed);
    }

    public void Dispose()
    {
        foreach (var pictures in sheets.Values)
        {
            foreach (var picture in pictures)
            {
                picture.Dispose();
            }
        }

        sheets.Clear();
    }
}
