/*
 * Draws one playing-card picture per call, on a canvas whose coordinates are already card units.
 * Paint is the entry point: it hands the back and the joker to their own routines and splits any
 * other index into suit and rank for the corners and the centre. Suit builds a sign's outline,
 * which the caller colours and disposes. Layers go from bottom to top, and a rotation or clip is
 * undone before later layers are drawn.
 */
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>
/// The 54-picture card sheet in a 100 × 140 unit box: pictures 0 to 51 are the faces in card-number order
/// (suit 1 spades, 2 hearts, 3 diamonds, 4 clubs; ranks ace to king within a suit), 52 the back, 53 the joker.
/// </summary>
public sealed class CardPainter(ArtFonts fonts)
{
    public const float Width = 100;
    public const float Height = 140;
    public const int Pictures = 54;
    public const int BackIndex = 52;
    public const int JokerIndex = 53;

    /// <summary>
    /// Looked up by rank minus one, so the order must stay ace to king.
    /// </summary>
    private static readonly string[] Ranks = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];
    private static readonly SKColor Red = new(205, 20, 35);
    private static readonly SKColor Black = new(25, 25, 35);
    private static readonly SKRect Face = new(3, 3, 97, 137);

    public void Paint(SKCanvas canvas, int index)
    {
        // The back leaves before Blank because it lays down its own white card; the joker is drawn
        // on top of the blank one.
        if (index == BackIndex)
        {
            Back(canvas);
            return;
        }

        Blank(canvas);
        if (index == JokerIndex)
        {
            Joker(canvas);
            return;
        }

        // Index 27 gives 27 / 13 + 1 = suit 3 and 27 % 13 + 1 = rank 2, a red two of diamonds. The
        // split relies on an index from 0 to 51.
        var suit = (index / 13) + 1;
        var rank = (index % 13) + 1;
        var colour = suit is 2 or 3 ? Red : Black;
        var label = Ranks[rank - 1];
        Corner(canvas, label, suit, colour);
        canvas.Save();
        // Half a turn about the centre moves the label's anchor from (16, 28) to (84, 112), upside
        // down. Restore keeps the turn away from the centre art.
        canvas.RotateDegrees(180, Width / 2, Height / 2);
        Corner(canvas, label, suit, colour);
        canvas.Restore();
        if (rank >= 11)
        {
            Court(canvas, label, suit, colour);
        }
        else
        {
            // The sign is 30 units for an ace, 23 for two to four and 19 for five to ten.
            using var pip = Suit(suit, new SKPoint(50, 70), rank == 1 ? 30 : 19 + (rank < 5 ? 4 : 0));
            Fill(canvas, pip, colour);
            PaintKit.Lettering(canvas, label, fonts.Heavy, 24, new SKPoint(50, 114), PaintKit.Lighter(colour, 0.25f), colour, SKColors.White, 3);
        }
    }

    private static void Blank(SKCanvas canvas)
    {
        using var card = PaintKit.RoundRect(Face, 9);
        using var paper = PaintKit.Vertical(Face, SKColors.White, new SKColor(236, 232, 222));
        PaintKit.Shadowed(canvas, card, paper, 2.5f, 2f, 120);
        using var edge = PaintKit.Stroke(new SKColor(170, 160, 140), 1.2f);
        canvas.DrawPath(card, edge);
    }

    private void Corner(SKCanvas canvas, string label, int suit, SKColor colour)
    {
        // The two-character label, 10, gets a smaller font to suit the narrow corner. The 28
        // passed to DrawText is the baseline, not the middle of the text.
        using var font = new SKFont(fonts.Heavy, label.Length > 1 ? 19 : 22) { Edging = SKFontEdging.Antialias };
        using var ink = PaintKit.Fill(colour);
        canvas.DrawText(label, 16, 28, SKTextAlign.Center, font, ink);
        using var pip = Suit(suit, new SKPoint(16, 40), 10);
        canvas.DrawPath(pip, ink);
    }

    private void Court(SKCanvas canvas, string label, int suit, SKColor colour)
    {
        // The panel's left edge at 24 clears the corner sign, which is centred at 16 and reaches
        // about 21.
        var frame = new SKRect(24, 20, 76, 120);
        using var panel = PaintKit.RoundRect(frame, 6);
        using var gold = PaintKit.Vertical(frame, new SKColor(255, 236, 160), new SKColor(230, 170, 50));
        canvas.DrawPath(panel, gold);
        using var rim = PaintKit.Stroke(colour, 2);
        canvas.DrawPath(panel, rim);
        using var pip = Suit(suit, new SKPoint(50, 52), 18);
        Fill(canvas, pip, colour);
        PaintKit.Lettering(canvas, label, fonts.Heavy, 36, new SKPoint(50, 94), PaintKit.Lighter(colour, 0.3f), colour, SKColors.White, 3);
        using var crown = PaintKit.Path(p =>
        {
            p.MoveTo(38, 30);
            p.LineTo(42, 22);
            p.LineTo(46, 28);
            p.LineTo(50, 20);
            p.LineTo(54, 28);
            p.LineTo(58, 22);
            p.LineTo(62, 30);
            p.Close();
        });
        using var crownPaint = PaintKit.Fill(new SKColor(200, 120, 0));
        canvas.DrawPath(crown, crownPaint);
    }

    private static void Fill(SKCanvas canvas, SKPath pip, SKColor colour)
    {
        using var fill = PaintKit.Vertical(pip.Bounds, PaintKit.Lighter(colour, 0.35f), PaintKit.Darker(colour, 0.2f));
        PaintKit.Shadowed(canvas, pip, fill, 1.5f, 1.5f, 70);
        PaintKit.Gloss(canvas, pip, 0.35f);
    }

    private void Back(SKCanvas canvas)
    {
        using var card = PaintKit.RoundRect(Face, 9);
        using var paper = PaintKit.Fill(SKColors.White);
        PaintKit.Shadowed(canvas, card, paper, 2.5f, 2f, 120);
        var inner = new SKRect(9, 9, 91, 131);
        using var field = PaintKit.RoundRect(inner, 6);
        using var red = PaintKit.Vertical(inner, new SKColor(220, 40, 60), new SKColor(130, 0, 30));
        canvas.DrawPath(field, red);
        // The clip trims lattice lines that run past the field. It must be lifted before the rim,
        // whose 2-unit stroke is centred on the field's edge and would lose its outer half.
        canvas.Save();
        canvas.ClipPath(field, antialias: true);
        using var lattice = PaintKit.Stroke(new SKColor(255, 200, 120, 120), 1.2f);
        // Each step draws two crossing 45° lines over the full height. The start lies far left
        // because a falling line that leaves the top at -90 reaches x = 50 at the bottom; starting
        // at 0 would leave the left side partly bare.
        for (var d = -140f; d < 240; d += 10)
        {
            canvas.DrawLine(d, 0, d + 140, 140, lattice);
            canvas.DrawLine(d + 140, 0, d, 140, lattice);
        }

        canvas.Restore();
        using var medal = PaintKit.Path(p => p.AddCircle(50, 70, 22));
        using var gold = PaintKit.Radial(new SKPoint(45, 63), 26, new SKColor(255, 245, 180), new SKColor(210, 140, 20));
        PaintKit.Shadowed(canvas, medal, gold);
        // Centred one unit below the medal's middle because a five-pointed star reaches 15 units
        // up but only about 12 down.
        using var star = PaintKit.Star(new SKPoint(50, 71), 15, 6.5f, 5);
        using var starPaint = PaintKit.Fill(new SKColor(190, 20, 40));
        canvas.DrawPath(star, starPaint);
        using var rim = PaintKit.Stroke(new SKColor(255, 215, 120), 2);
        canvas.DrawPath(field, rim);
    }

    private void Joker(SKCanvas canvas)
    {
        using var star = PaintKit.Star(new SKPoint(50, 62), 34, 14, 5);
        using var fill = PaintKit.Vertical(star.Bounds, new SKColor(255, 120, 220), new SKColor(120, 0, 160));
        PaintKit.Shadowed(canvas, star, fill);
        PaintKit.Gloss(canvas, star);
        PaintKit.Lettering(canvas, "JOKER", fonts.Heavy, 20, new SKPoint(50, 112), new SKColor(255, 230, 120), new SKColor(230, 120, 0), new SKColor(80, 0, 60), 2.5f);
    }

    /// <summary>A suit sign centred on a point, about <paramref name="size"/> units across.</summary>
    private static SKPath Suit(int suit, SKPoint c, float size)
    {
        // Shapes are multiples of the half size around the centre, so size is nominal: at 18, s is
        // 9 and the diamond is 15.3 wide and 20.7 high. Suit 1 takes the default arm.
        var s = size / 2;
        return suit switch
        {
            2 => PaintKit.Path(p => Heart(p, c, s)),
            3 => PaintKit.Path(p =>
            {
                p.MoveTo(c.X, c.Y - (s * 1.15f));
                p.QuadTo(c.X + (s * 0.35f), c.Y - (s * 0.35f), c.X + (s * 0.85f), c.Y);
                p.QuadTo(c.X + (s * 0.35f), c.Y + (s * 0.35f), c.X, c.Y + (s * 1.15f));
                p.QuadTo(c.X - (s * 0.35f), c.Y + (s * 0.35f), c.X - (s * 0.85f), c.Y);
                p.QuadTo(c.X - (s * 0.35f), c.Y - (s * 0.35f), c.X, c.Y - (s * 1.15f));
                p.Close();
            }),
            4 => PaintKit.Path(p =>
            {
                p.AddCircle(c.X, c.Y - (s * 0.48f), s * 0.46f);
                p.AddCircle(c.X - (s * 0.5f), c.Y + (s * 0.18f), s * 0.46f);
                p.AddCircle(c.X + (s * 0.5f), c.Y + (s * 0.18f), s * 0.46f);
                Stem(p, c, s);
            }),
            _ => PaintKit.Path(p =>
            {
                // The underside dips in to 0.45 s below the centre, and Stem starts higher, at 0.2
                // s, so the two overlap without a gap.
                p.MoveTo(c.X, c.Y - s);
                p.CubicTo(c.X + (s * 0.3f), c.Y - (s * 0.55f), c.X + s, c.Y - (s * 0.2f), c.X + s, c.Y + (s * 0.3f));
                p.CubicTo(c.X + s, c.Y + (s * 0.75f), c.X + (s * 0.3f), c.Y + (s * 0.8f), c.X, c.Y + (s * 0.45f));
                p.CubicTo(c.X - (s * 0.3f), c.Y + (s * 0.8f), c.X - s, c.Y + (s * 0.75f), c.X - s, c.Y + (s * 0.3f));
                p.CubicTo(c.X - s, c.Y - (s * 0.2f), c.X - (s * 0.3f), c.Y - (s * 0.55f), c.X, c.Y - s);
                p.Close();
                Stem(p, c, s);
            }),
        };
    }

    private static void Heart(SKPathBuilder p, SKPoint c, float s)
    {
        // Runs from the bottom point up the left side, through the notch and down the right. The
        // halves mirror each other, so they must change together.
        p.MoveTo(c.X, c.Y + s);
        p.CubicTo(c.X - (s * 0.3f), c.Y + (s * 0.55f), c.X - s, c.Y + (s * 0.2f), c.X - s, c.Y - (s * 0.35f));
        p.CubicTo(c.X - s, c.Y - (s * 0.95f), c.X - (s * 0.2f), c.Y - (s * 1.05f), c.X, c.Y - (s * 0.5f));
        p.CubicTo(c.X + (s * 0.2f), c.Y - (s * 1.05f), c.X + s, c.Y - (s * 0.95f), c.X + s, c.Y - (s * 0.35f));
        p.CubicTo(c.X + s, c.Y + (s * 0.2f), c.X + (s * 0.3f), c.Y + (s * 0.55f), c.X, c.Y + s);
        p.Close();
    }

    /// <summary>
    /// Adds a foot to a path already begun. It runs clockwise like the spade's outline and the
    /// club's circles, so the default winding fill merges the overlap instead of cutting a hole.
    /// </summary>
    private static void Stem(SKPathBuilder p, SKPoint c, float s)
    {
        p.MoveTo(c.X, c.Y + (s * 0.2f));
        p.QuadTo(c.X + (s * 0.1f), c.Y + (s * 0.85f), c.X + (s * 0.45f), c.Y + s);
        p.LineTo(c.X - (s * 0.45f), c.Y + s);
        p.QuadTo(c.X - (s * 0.1f), c.Y + (s * 0.85f), c.X, c.Y + (s * 0.2f));
        p.Close();
    }
}
