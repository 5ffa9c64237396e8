/*
 * Packs lists of picture sizes with AtlasLayout.Pack and checks the resulting pages by geometry,
 * not by exact positions. One test compares each cell with its page and with the cells before it,
 * so a pair is examined once. The other looks at the pages themselves: their number, their upper
 * bound and their trimmed height.
 */
using Brivane.Desktop.Art;

namespace Brivane.Tests.Desktop.Art;

public class AtlasLayoutTests
{
    /// <summary>
    /// The lists mix equal squares, very flat or tall pictures, a 1×1 one, and sizes such as
    /// 3000×20 that strain a page's limits.
    /// </summary>
    public static TheoryData<(int Width, int Height)[]> Sizes => new()
    {
        new[] { (192, 192), (192, 192), (8, 8) },
        new[] { (720, 1280), (640, 640), (640, 640), (640, 640), (640, 640), (280, 100), (1, 1), (2040, 3) },
        Enumerable.Repeat((640, 640), 30).ToArray(),
        new[] { (3000, 20), (20, 2500), (5, 5) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Cells_lie_inside_their_page_aligned_with_a_gutter_and_never_overlap((int Width, int Height)[] sizes)
    {
        var layout = AtlasLayout.Pack(sizes);

        Assert.Equal(sizes.Length, layout.Count);
        for (var i = 0; i < sizes.Length; i++)
        {
            var cell = layout[i];
            var page = layout.Pages[cell.Page];
            Assert.Equal(sizes[i], (cell.Width, cell.Height));
            Assert.Equal((0, 0), (cell.X % AtlasLayout.Align, cell.Y % AtlasLayout.Align));
            Assert.True(cell.X + cell.Width <= page.Width && cell.Y + cell.Height <= page.Height, $"cell {i} leaves its page");
            for (var j = 0; j < i; j++)
            {
                var other = layout[j];
                // Two cells on one page are apart if a gap of at least Align separates them on
                // either axis.
                var apart = other.Page != cell.Page
                    || cell.X >= other.X + other.Width + AtlasLayout.Align || other.X >= cell.X + cell.Width + AtlasLayout.Align
                    || cell.Y >= other.Y + other.Height + AtlasLayout.Align || other.Y >= cell.Y + cell.Height + AtlasLayout.Align;
                Assert.True(apart, $"cells {j} and {i} touch");
            }
        }
    }

    [Fact]
    public void Pages_are_at_most_the_page_size_unless_a_picture_is_larger_and_are_trimmed_to_their_cells()
    {
        var layout = AtlasLayout.Pack(Enumerable.Repeat((640, 640), 30).ToArray());

        Assert.All(layout.Pages, page => Assert.True(page.Width <= AtlasLayout.PageSize && page.Height <= AtlasLayout.PageSize));
        Assert.True(layout.Pages.Count <= 4, $"{layout.Pages.Count} pages for 30 pictures of 640 × 640");
        var small = AtlasLayout.Pack([(100, 50)]);
        // A lone picture 50 high leaves a page 64 high, while the width stays at PageSize.
        Assert.Equal((AtlasLayout.PageSize, 64), small.Pages[0]);
    }
}
