using System.Collections.Concurrent;
using System.Diagnostics;
using Brivane.Platform.Runtime;
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// Every picture of the catalogue painted into premultiplied RGBA with its mipmap levels, ready to become
/// textures. The pictures are painted in parallel: each has its own canvas and the painters keep no state.
/// </summary>
public sealed class BakedArt : IDisposable
{
    private readonly Dictionary<string, MipChain[]> sheets;

    private BakedArt(Dictionary<string, MipChain[]> sheets, TimeSpan took)
    {
        this.sheets = sheets;
        Took = took;
    }

    public TimeSpan Took { get; }

    public IEnumerable<string> Sheets => sheets.Keys;

    /// <summary>The pictures of a sheet in index order.</summary>
    public MipChain[] this[string sheet] => sheets[sheet];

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
        var painted = new ConcurrentDictionary<(string, int), MipChain>();

        // One picture at a time per worker: chunked hand-out would leave the big ones queued behind each other.
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job =>
        {
            using var bitmap = new SKBitmap(new SKImageInfo(job.Sheet.Width, job.Sheet.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                book.Paint(canvas, job.Sheet, job.Index);
            }

            painted[(job.Sheet.Path, job.Index)] = MipChain.From(bitmap);
        });

        var sheets = new Dictionary<string, MipChain[]>(StringComparer.Ordinal);
        foreach (var sheet in catalogue)
        {
            var pictures = new MipChain[sheet.Count];
            for (var i = 0; i < sheet.Count; i++)
            {
                pictures[i] = painted[(sheet.Path, i)];
            }

            sheets[sheet.Path] = pictures;
        }

        return new BakedArt(sheets, clock.Elapsed);
    }

    /// <summary>Lets the pixels go once they are textures.</summary>
    public void Dispose() => sheets.Clear();
}
