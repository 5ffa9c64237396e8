using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// Lays out a pay page from its content, for any machine: each section's heading, its note, then its
/// combinations in columns or its table, top to bottom. Nodes are named for what they show
/// ("Section_0/Row_3/Pay", "Section_1/Cell_2_1"), so a page can be read back and checked.
/// </summary>
public static class PayPageBuilder
{
    /// <summary>
    /// The heights here serve both drawing and measuring, so a change moves the nodes and the
    /// result of Height together. The font sizes are not measured: a larger font needs a larger
    /// height set by hand.
    /// </summary>
    private const float HeadingHeight = 46f, HeadingFont = 32f;
    private const float NoteLine = 27f, NoteFont = 21f;
    private const float SectionGap = 22f, BodyGap = 8f;
    /// <summary>
    /// The slot is the step from one picture to the next, which leaves 4 units between pictures.
    /// </summary>
    private const float PictureSize = 48f, PictureSlot = 52f;
    private const float StackedRowHeight = 76f, LineRowHeight = 58f;
    private const float GridHeaderHeight = 40f, GridRowHeight = 34f, GridFont = 24f;

    /// <summary>A row's shade (narrower and lower than the row), and the room its contents leave at both ends.</summary>
    private const float RowShadeMarginX = 10f, RowShadeMarginY = 4f, RowShadeCorner = 10f, RowInset = 12f, RowTextMargin = 8f;

    /// <summary>A row's pay: narrower in a stacked row (two columns) than in a full-width line.</summary>
    private const float StackedPayWidth = 110f, LinePayWidth = 230f, StackedPayFont = 30f, LinePayFont = 24f;

    /// <summary>A stacked row's pictures rise above its caption, which runs under them.</summary>
    private const float StackedPictureY = -11f, StackedCaptionSpare = 24f, StackedCaptionY = 23f, StackedCaptionHeight = 24f, StackedCaptionFont = 19f;

    /// <summary>A line's caption follows its pictures after a gap.</summary>
    private const float CaptionGap = 8f, LineCaptionFont = 20f;

    /// <summary>A picture that is a word: its dark box and the word.</summary>
    private const float WordBoxCorner = 8f, WordFont = 20f;

    /// <summary>A grid: the first column's share of the width, the shades one line shorter than their rows.</summary>
    private const float GridFirstColumnShare = 0.19f, GridShadeGap = 2f, GridHeaderCorner = 8f, GridHeaderFont = 19f, GridShadeCorner = 6f;
    private static readonly Color4 GridHeaderShade = new(0f, 0f, 0f, 0.35f);

    private static readonly Color4 RowShade = new(1f, 1f, 1f, 0.06f);
    private static readonly Color4 WordBox = new(0f, 0f, 0f, 0.45f);

    /// <summary>Builds <paramref name="page"/> as a node named <paramref name="name"/>, <paramref name="width"/> wide, its top at <paramref name="top"/>.</summary>
    public static Node Build(Node parent, string name, PayPage page, float width, float top)
    {
        var node = TemplateKit.Child(parent, name);
        var y = top;
        for (var i = 0; i < page.Sections.Count; i++)
        {
            // The gap is added outside Section, so the y that Section returns is the bare end of
            // its body.
            y = Section(node, "Section_" + i, page.Sections[i], width, y) + SectionGap;
        }

        return node;
    }

    /// <summary>The height <paramref name="page"/> takes when built.</summary>
    public static float Height(PayPage page)
    {
        var height = 0f;
        foreach (var section in page.Sections)
        {
            height += SectionHeight(section) + SectionGap;
        }

        // The loop counts a gap after every section, but nothing follows the last one. Sections of
        // 200 and 300 give 200 + 22 + 300 + 22 - 22 = 522.
        return height - SectionGap;
    }

    private static float Section(Node parent, string name, PaySection section, float width, float top)
    {
        // The section's node sits at its top edge, so y restarts at 0 and everything below is
        // relative to that edge.
        var node = TemplateKit.Child(parent, name, 0f, top);
        var y = 0f;
        TemplateKit.Text(node, "Heading", section.Heading, 0f, y + (HeadingHeight / 2f), width, HeadingHeight, HeadingFont, Palette.Gold);
        y += HeadingHeight;
        var noteHeight = NoteHeight(section.Note);
        TemplateKit.Text(node, "Note", section.Note, 0f, y + (noteHeight / 2f), width, noteHeight, NoteFont, Palette.Muted);
        // An empty note takes no height, yet its node is still made and the body gap still
        // applies.
        y += noteHeight + BodyGap;
        switch (section)
        {
            case PayRowsSection rows:
                Rows(node, rows, width, y);
                break;
            case PayGridSection grid:
                Grid(node, grid, width, y);
                break;
        }

        // The end comes from the measured height rather than from y, which stops at the top of the
        // body.
        return top + SectionHeight(section);
    }

    /// <summary>
    /// Nine rows in two columns under a one-line note take 46 + 27 + 8 + 5 * 76 = 461. A new kind
    /// of section needs a case both here and in Section; without one it counts as having no body
    /// and only its heading and note are drawn.
    /// </summary>
    private static float SectionHeight(PaySection section)
    {
        var body = section switch
        {
            PayRowsSection rows => RowsPerColumn(rows) * RowHeight(rows),
            PayGridSection grid => GridHeaderHeight + (grid.Cells.Count * GridRowHeight),
            _ => 0f,
        };
        return HeadingHeight + NoteHeight(section.Note) + BodyGap + body;
    }

    /// <summary>
    /// Lines are counted by their breaks, so "a\nb" gives 2 * 27 = 54. Text that wraps by itself is
    /// not counted: a long note must carry its own breaks.
    /// </summary>
    private static float NoteHeight(string note) => note.Length == 0 ? 0f : (note.Count(c => c == '\n') + 1) * NoteLine;

    /// <summary>
    /// Rounds up, so a last column may be short: 9 rows in 2 columns give 5, then 4. Columns must
    /// be at least 1, as it is the divisor.
    /// </summary>
    private static int RowsPerColumn(PayRowsSection rows) => (rows.Rows.Count + rows.Columns - 1) / rows.Columns;

    /// <summary>Several columns put a caption under the pictures; one column has room for it beside them.</summary>
    private static float RowHeight(PayRowsSection rows) => rows.Columns > 1 ? StackedRowHeight : LineRowHeight;

    private static void Rows(Node parent, PayRowsSection section, float width, float top)
    {
        var perColumn = RowsPerColumn(section);
        var columnWidth = width / section.Columns;
        var rowHeight = RowHeight(section);
        var stacked = section.Columns > 1;
        for (var i = 0; i < section.Rows.Count; i++)
        {
            var (column, line) = (i / perColumn, i % perColumn);
            var x = (-width / 2f) + (columnWidth * (column + 0.5f));
            var y = top + (rowHeight * (line + 0.5f));
            var row = TemplateKit.Child(parent, "Row_" + i, x, y);
            TemplateKit.Box(row, "Shade", line % 2 == 0 ? RowShade : Color4.Transparent, 0f, 0f, columnWidth - RowShadeMarginX, rowHeight - RowShadeMarginY, RowShadeCorner);
            Row(row, section.Rows[i], columnWidth, rowHeight, stacked);
        }
    }

    private static void Row(Node row, PayRow content, float width, float height, bool stacked)
    {
        var left = (-width / 2f) + RowInset;
        var pictureY = stacked && content.Caption.Length != 0 ? StackedPictureY : 0f;
        for (var k = 0; k < content.Pictures.Count; k++)
        {
            Picture(row, "Pic_" + k, content.Pictures[k], left + (PictureSlot * (k + 0.5f)), pictureY);
        }

        var picturesRight = left + (PictureSlot * content.Pictures.Count);
        var payWidth = stacked ? StackedPayWidth : LinePayWidth;
        TemplateKit.Text(row, "Pay", content.Pay, (width / 2f) - RowInset - (payWidth / 2f), 0f, payWidth, height - RowTextMargin, stacked ? StackedPayFont : LinePayFont, Palette.Digits, TextAlign.Right);
        if (content.Caption.Length == 0)
        {
            return;
        }

        if (stacked)
        {
            var captionWidth = width - StackedCaptionSpare - payWidth;
            TemplateKit.Text(row, "Caption", content.Caption, left + (captionWidth / 2f), StackedCaptionY, captionWidth, StackedCaptionHeight, StackedCaptionFont, Palette.Cream, TextAlign.Left);
        }
        else
        {
            var captionWidth = (width / 2f) - RowInset - payWidth - picturesRight - CaptionGap;
            TemplateKit.Text(row, "Caption", content.Caption, picturesRight + CaptionGap + (captionWidth / 2f), 0f, captionWidth, height - RowTextMargin, LineCaptionFont, Palette.Cream, TextAlign.Left);
        }
    }

    private static void Picture(Node row, string name, PayPicture picture, float x, float y)
    {
        if (!picture.IsWord)
        {
            TemplateKit.Image(row, name, picture.Sprite, x, y, PictureSize, PictureSize);
            return;
        }

        var box = TemplateKit.Box(row, name, WordBox, x, y, PictureSize, PictureSize, WordBoxCorner);
        TemplateKit.Text(box.Node, "Word", picture.Word, 0f, 0f, PictureSlot, PictureSize, WordFont, Palette.PaleGold);
    }

    private static void Grid(Node parent, PayGridSection grid, float width, float top)
    {
        var columns = grid.Header.Count;
        var first = width * GridFirstColumnShare;
        var rest = (width - first) / (columns - 1);
        float CentreOf(int c) => c == 0 ? (-width / 2f) + (first / 2f) : (-width / 2f) + first + (rest * (c - 0.5f));
        float WidthOf(int c) => c == 0 ? first : rest;

        TemplateKit.Box(parent, "HeaderShade", GridHeaderShade, 0f, top + (GridHeaderHeight / 2f), width, GridHeaderHeight - GridShadeGap, GridHeaderCorner);
        for (var c = 0; c < columns; c++)
        {
            TemplateKit.Text(parent, "Header_" + c, grid.Header[c], CentreOf(c), top + (GridHeaderHeight / 2f), WidthOf(c), GridHeaderHeight, GridHeaderFont, Palette.Gold);
        }

        for (var r = 0; r < grid.Cells.Count; r++)
        {
            var y = top + GridHeaderHeight + (GridRowHeight * (r + 0.5f));
            if (r % 2 == 0)
            {
                TemplateKit.Box(parent, "Shade_" + r, RowShade, 0f, y, width, GridRowHeight - GridShadeGap, GridShadeCorner);
            }

            for (var c = 0; c < columns && c < grid.Cells[r].Count; c++)
            {
                TemplateKit.Text(parent, $"Cell_{r}_{c}", grid.Cells[r][c], CentreOf(c), y, WidthOf(c), GridRowHeight, GridFont, c == 0 ? Palette.Cream : Palette.Digits);
            }
        }
    }
}
