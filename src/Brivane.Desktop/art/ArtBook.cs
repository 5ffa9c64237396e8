/*
 * Maps a sheet path and picture index to one drawing call, so the bake needs no knowledge of the
 * painters. BakedArt.Bake builds one instance and calls Paint from parallel workers, each with a
 * fresh canvas already scaled so that the sheet's pixel size fills the picture's cell. Paint then
 * either scales further to a painter's own units or passes the pixel size along. A path that
 * matches no case ends in Missing.
 */
using Brivane.Content;
using Brivane.Platform.Runtime;
using SkiaSharp;

namespace Brivane.Desktop.Art;

/// <summary>Which painter draws each picture of the art catalogue, and at what scale.</summary>
public sealed class ArtBook(ArtFonts fonts)
{
    /// <summary>
    /// Indexed by picture index divided by LookCount, so the order here is the order of the button
    /// rows in the catalogue. An index of six times LookCount or more would run past the end.
    /// </summary>
    private static readonly SKColor[] ButtonHues =
    [
        new(196, 24, 44), new(26, 72, 200), new(14, 108, 46), new(245, 170, 20), new(122, 40, 186), new(96, 96, 110),
    ];

    /// <summary>
    /// Parallel workers share these painter instances, so a painter must not keep per-picture state
    /// in its fields.
    /// </summary>
    private readonly SymbolPainter symbols = new(fonts);
    private readonly CardPainter cards = new(fonts);
    private readonly WheelPainter wheel = new(fonts);
    private readonly IconPainter icons = new(fonts);
    private readonly CabinetPainter cabinet = new(fonts);

    /// <summary>The sheets a painter is written for; any other sheet gets the magenta stand-in.</summary>
    public static readonly IReadOnlySet<string> Painted = new HashSet<string>(StringComparer.Ordinal)
    {
        ArtCatalogue.Symbols.Path, ArtCatalogue.Cards.Path, ArtCatalogue.Wheel.Path, ArtCatalogue.Buttons.Path,
        ArtCatalogue.RoundButtons.Path, ArtCatalogue.Icons.Path, ArtCatalogue.Background.Path, ArtCatalogue.DialogPanel.Path,
        ArtCatalogue.MachinePanel.Path, ArtCatalogue.Plates.Path, ArtCatalogue.ReelWindow.Path, ArtCatalogue.WinBox.Path,
        ArtCatalogue.LineMarkers.Path, ArtCatalogue.CoinBurst.Path, ArtCatalogue.TallPanel.Path, ArtCatalogue.Celebration.Path,
        ArtCatalogue.Ribbon.Path,
    };

    /// <summary>Paints picture <paramref name="index"/> of <paramref name="sheet"/> over the whole canvas (its pixel size).</summary>
    public void Paint(SKCanvas canvas, SheetInfo sheet, int index)
    {
        // The catalogue's pixel size, not the painted size: the caller's scale has already made up
        // the difference.
        var size = new SKSize(sheet.Width, sheet.Height);
        // Makes the sheet 100 units wide: a width of 250 gives 2.5. Used for both axes, so the
        // height in units follows the sheet's proportions.
        var unit = sheet.Width / 100f;
        // Each path matched here is also listed in Painted; the two are kept in step by hand.
        switch (sheet.Path)
        {
            case var p when p == ArtCatalogue.Symbols.Path:
                // The scale multiplies the caller's and is not restored, so a canvas serves for
                // one picture only.
                canvas.Scale(unit);
                // Pictures come in pairs, plain then highlighted: index 7 is symbol 3,
                // highlighted.
                symbols.Paint(canvas, index / 2, highlighted: index % 2 == 1);
                break;
            case var p when p == ArtCatalogue.Cards.Path:
                // Each axis gets its own factor, so the card's design size is stretched to the
                // sheet's.
                canvas.Scale(sheet.Width / CardPainter.Width, sheet.Height / CardPainter.Height);
                cards.Paint(canvas, index);
                break;
            case var p when p == ArtCatalogue.Wheel.Path:
                canvas.Scale(unit);
                if (index == ArtCatalogue.WheelDisc)
                {
                    wheel.PaintDisc(canvas);
                }
                else if (index == ArtCatalogue.WheelPointer)
                {
                    WheelPainter.PaintPointer(canvas);
                }
                else
                {
                    WheelPainter.PaintHub(canvas);
                }

                break;
            case var p when p == ArtCatalogue.Buttons.Path:
                // Looks vary fastest: if LookCount were 4, index 9 would be hue 2 with look 1.
                UiPainter.Button(canvas, size, ButtonHues[index / ArtCatalogue.LookCount], (UiPainter.ButtonLook)(index % ArtCatalogue.LookCount));
                break;
            case var p when p == ArtCatalogue.RoundButtons.Path:
                UiPainter.RoundButton(canvas, size, ButtonHues[index / ArtCatalogue.LookCount], (UiPainter.ButtonLook)(index % ArtCatalogue.LookCount));
                break;
            case var p when p == ArtCatalogue.Icons.Path:
                canvas.Scale(unit);
                icons.Paint(canvas, index);
                break;
            case var p when p == ArtCatalogue.Background.Path:
                UiPainter.Backdrop(canvas, size);
                break;
            case var p when p == ArtCatalogue.DialogPanel.Path:
                UiPainter.Panel(canvas, size);
                break;
            case var p when p == ArtCatalogue.MachinePanel.Path:
                CabinetPainter.MachinePanel(canvas, size);
                break;
            case var p when p == ArtCatalogue.Plates.Path:
                CabinetPainter.Plate(canvas, size, index);
                break;
            case var p when p == ArtCatalogue.ReelWindow.Path:
                if (index == ArtCatalogue.ReelWell)
                {
                    CabinetPainter.ReelWell(canvas, size);
                }
                else
                {
                    CabinetPainter.ReelGlass(canvas, size);
                }

                break;
            case var p when p == ArtCatalogue.WinBox.Path:
                if (index == ArtCatalogue.BoxWin)
                {
                    UiPainter.WinBox(canvas, size);
                }
                else
                {
                    CabinetPainter.BonusGlow(canvas, size);
                }

                break;
            case var p when p == ArtCatalogue.LineMarkers.Path:
                cabinet.LineMarker(canvas, size, index);
                break;
            case var p when p == ArtCatalogue.CoinBurst.Path:
                canvas.Scale(unit);
                // The last picture is the sparkle and those before it are coin frames: with a
                // Count of 9, indices 0 to 7 are coins out of 8.
                if (index < sheet.Count - 1)
                {
                    CoinPainter.Coin(canvas, index, sheet.Count - 1);
                }
                else
                {
                    CoinPainter.Sparkle(canvas);
                }

                break;
            case var p when p == ArtCatalogue.TallPanel.Path:
                UiPainter.Panel(canvas, size);
                break;
            case var p when p == ArtCatalogue.Celebration.Path:
                if (index == ArtCatalogue.CelebrationRays)
                {
                    OverlayPainter.Rays(canvas, size);
                }
                else
                {
                    OverlayPainter.Glow(canvas, size);
                }

                break;
            case var p when p == ArtCatalogue.Ribbon.Path:
                OverlayPainter.Ribbon(canvas, size);
                break;
            default:
                Missing(canvas, size);
                break;
        }
    }

    /// <summary>A sheet without a painter still shows something: a magenta checker that is easy to spot.</summary>
    private static void Missing(SKCanvas canvas, SKSize size)
    {
        using var magenta = PaintKit.Fill(new SKColor(255, 0, 255, 200));
        // An eighth of the width, but at least 8, which also keeps the loops advancing on tiny
        // pictures.
        var step = Math.Max(8, size.Width / 8);
        for (var y = 0f; y < size.Height; y += step)
        {
            // Odd rows start one step in, which makes the checker: with a step of 32, row 0 starts
            // at 0 and row 1 at 32.
            for (var x = ((int)(y / step) % 2) * step; x < size.Width; x += step * 2)
            {
                canvas.DrawRect(x, y, step, step, magenta);
            }
        }
    }
}
