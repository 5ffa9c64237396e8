namespace Brivane.Desktop.Art;

/// <summary>Where one picture lies in the atlas: its page and its rectangle in the page's full-size level.</summary>
public readonly record struct AtlasCell(int Page, int X, int Y, int Width, int Height);

/// <summary>
/// Places pictures on atlas pages in shelves, tallest first. Every cell starts on a multiple of
/// <see cref="Align"/> pixels with a clear gutter after it, so the smaller mipmap levels of neighbours do
/// not run into each other, and so one texture holds many pictures and a frame is drawn in few batches.
/// </summary>
public sealed class AtlasLayout
{
    /// <summary>Page width, and the most a page grows in height (every GL renderer takes 2048).</summary>
    public const int PageSize = 2048;

    /// <summary>Cells start on multiples of this, with at least this much clear space between them.</summary>
    public const int Align = 8;

    private readonly AtlasCell[] cells;
    private readonly List<(int Width, int Height)> pages;

    private AtlasLayout(AtlasCell[] cells, List<(int Width, int Height)> pages)
    {
        this.cells = cells;
        this.pages = pages;
    }

    /// <summary>The size of each page, trimmed to what its cells use.</summary>
    public IReadOnlyList<(int Width, int Height)> Pages => pages;

    /// <summary>The cell of picture <paramref name="index"/> of the sizes packed.</summary>
    public AtlasCell this[int index] => cells[index];

    public int Count => cells.Length;

    /// <param name="pageSize">The width of a page and the most it grows in height, unless a picture is larger.</param>
    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize = PageSize)
    {
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var cells = new AtlasCell[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        int page = -1, x = 0, y = 0, shelf = 0, pageWidth = 0;
        foreach (var i in order)
        {
            var (width, height) = sizes[i];
            if (width < 1 || height < 1)
            {
                throw new ArgumentOutOfRangeException(nameof(sizes), $"picture {i} is {width} × {height}");
            }

            var cellWidth = Padded(width);
            var cellHeight = Padded(height);
            if (page >= 0 && x + cellWidth > pageWidth)
            {
                // The next shelf.
                x = 0;
                y += shelf;
                shelf = 0;
            }

            if (page < 0 || cellWidth > pageWidth || y + cellHeight > Math.Max(pageSize, cellHeight))
            {
                if (page >= 0)
                {
                    pages[page] = (pageWidth, y + shelf);
                }

                page++;
                pageWidth = Math.Max(pageSize, cellWidth);
                pages.Add((pageWidth, 0));
                x = 0;
                y = 0;
                shelf = 0;
            }

            cells[i] = new AtlasCell(page, x, y, width, height);
            x += cellWidth;
            shelf = Math.Max(shelf, cellHeight);
        }

        if (page >= 0)
        {
            pages[page] = (pageWidth, y + shelf);
        }

        return new AtlasLayout(cells, pages);
    }

    private static int Padded(int size) => ((size + Align + Align - 1) / Align) * Align;
}
