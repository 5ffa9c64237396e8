using Brivane.Content;
using Brivane.DoubleUp;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The double-up overlay, hidden, for a screen template to build into itself: a dimmed backdrop that stops
/// clicks beneath, the panel with the level caption and the two amounts, the card being guessed with the
/// face-down stack beside it, the blinking result word, the strip of previous cards, and the buttons Big,
/// Small, Score, Compare and Exit bound to <see cref="Tbv_Compare"/> and to keys.
/// </summary>
public static class DoubleUpTemplate
{
    /// <summary>The overlay's node name in a play screen's template.</summary>
    public const string DefaultName = "PlayCompareUI";

    // Positions are the overlay's own: its origin is the centre of the screen. Everything ends above the
    // bottom 90 units, which the advertisement banner covers on every screen.
    private const float PanelWidth = 680f, PanelHeight = 1150f, PanelY = -25f, PanelRim = 6f;
    private const float TitleY = -555f, LevelY = -488f;
    private const float AmountCaptionY = -425f, AmountY = -375f, AmountX = 165f, PlateWidth = 300f, PlateHeight = 82f;
    private const float LadderY = -302f;
    private const float CardsY = -115f;
    private const float GuessCardX = -130f, GuessCardWidth = 220f, GuessCardHeight = 308f;
    private const float StackX = 95f, StackStep = 30f, StackRise = 6f, StackCardWidth = 160f, StackCardHeight = 224f;
    private const float ResultY = 92f;
    private const float StripCaptionY = 158f, StripY = 248f, StripPitch = 126f, StripCardWidth = 107f, StripCardHeight = 150f;
    private const float GuessButtonsY = 380f, TakeButtonsY = 474f, ButtonX = 165f, ButtonWidth = 290f, ButtonHeight = 86f;
    private const float HintY = 532f;

    /// <summary>The panel's corners, the rim's a little rounder than the felt's inside it.</summary>
    private const float RimCorner = 34f, FeltCorner = 30f;

    /// <summary>Each text's box (centred on the panel's axis unless a side is given) and size.</summary>
    private static readonly Place Title = new(0f, TitleY, 600f, 80f);
    private static readonly Place Level = new(0f, LevelY, 400f, 56f);
    private static readonly Place Ladder = new(0f, LadderY, 640f, 70f);
    private static readonly Place Result = new(0f, ResultY, 600f, 100f);
    private static readonly Place StripCaption = new(0f, StripCaptionY, 600f, 34f);
    private static readonly Place Hint = new(0f, HintY, 640f, 30f);
    private const float TitleSize = 60f, LevelSize = 42f, LadderSize = 26f, ResultSize = 84f, StripCaptionSize = 24f, HintSize = 22f;

    /// <summary>An amount's caption above its plate, and the number on the plate.</summary>
    private const float AmountCaptionHeight = 34f, AmountCaptionSize = 26f, AmountNumberSize = 44f;

    private const float GuessLabelSize = 40f, TakeLabelSize = 36f;

    /// <summary>Builds the overlay under <paramref name="parent"/> (a screen root, origin top-left), hidden.</summary>
    public static Tbv_Compare Build(Node parent, bool english, string name = DefaultName)
    {
        var node = TemplateKit.Overlay(parent, name);
        var compare = node.Add<Tbv_Compare>();
        BuildPanel(node, english, compare);
        BuildCards(node, compare);
        BuildButtons(node, english, compare);
        compare.Cmp_Win = SoundCatalogue.CompareWin;
        compare.Cmp_Lose = SoundCatalogue.CompareLose;
        compare.Cmp_Btn = SoundCatalogue.CompareButton;
        return compare;
    }

    private static void BuildPanel(Node node, bool english, Tbv_Compare compare)
    {
        TemplateKit.Box(node, "Rim", Palette.Gold, 0f, PanelY, PanelWidth, PanelHeight, RimCorner).BlocksPointer = true;
        TemplateKit.Box(node, "Panel", Palette.Felt, 0f, PanelY, PanelWidth - (2 * PanelRim), PanelHeight - (2 * PanelRim), FeltCorner);

        TemplateKit.Text(node, "Title", english ? "DOUBLE UP" : "比倍遊戲", Title, TitleSize, Palette.Gold);
        compare.Txt_NowLevel = TemplateKit.Text(node, "Txt_NowLevel", string.Empty, Level, LevelSize, Palette.Cream);

        TemplateKit.Text(node, "Cap_WinScore01", english ? "WIN" : "贏分", -AmountX, AmountCaptionY, PlateWidth, AmountCaptionHeight, AmountCaptionSize, Palette.Muted);
        TemplateKit.Image(node, "Plate_WinScore01", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], -AmountX, AmountY, PlateWidth, PlateHeight);
        compare.Txt_WinScore01 = TemplateKit.Text(node, "Txt_WinScore01", "0", -AmountX, AmountY, PlateWidth - 30f, PlateHeight - 12f, AmountNumberSize, Palette.Gold);
        TemplateKit.Text(node, "Cap_WinScore", english ? "AT STAKE" : "可得分數", AmountX, AmountCaptionY, PlateWidth, AmountCaptionHeight, AmountCaptionSize, Palette.Muted);
        TemplateKit.Image(node, "Plate_WinScore", ArtCatalogue.Plates[ArtCatalogue.PlateDisplay], AmountX, AmountY, PlateWidth, PlateHeight);
        compare.Txt_WinScore = TemplateKit.Text(node, "Txt_WinScore", "0", AmountX, AmountY, PlateWidth - 30f, PlateHeight - 12f, AmountNumberSize, Palette.Digits);

        var ladder = "×" + string.Join("  ×", compare.WinRate);
        var rule = english ? "Big 7–K  ·  Small A–7  ·  a 7 wins both" : "大 7～K  ·  小 A～7  ·  7 大小皆贏";
        TemplateKit.Text(node, "Ladder", ladder + "\n" + rule, Ladder, LadderSize, Palette.PaleGold);

        compare.Txt_WinTip01 = TemplateKit.Text(node, "Txt_WinTip01", string.Empty, Result, ResultSize, Palette.Gold);
        compare.Txt_WinTip01.Node.Hide();

        TemplateKit.Text(node, "Cap_OldCard", english ? "PREVIOUS CARDS" : "前面的牌", StripCaption, StripCaptionSize, Palette.Muted);
        TemplateKit.Text(node, "Hint", OverlayKeys.DoubleUp.HintLine(english), Hint, HintSize, Palette.Muted);
    }

    private static void BuildCards(Node node, Tbv_Compare compare)
    {
        var back = ArtCatalogue.Cards[ArtCatalogue.CardBack];
        compare.Spr_CardBG = back;

        // The stack's top card is NewCard[1], the first to leave: built last, so it is drawn over the rest.
        for (var k = Tbv_Compare.MaxLevel - 1; k >= 1; k--)
        {
            var x = StackX + (k * StackStep);
            var y = CardsY - ((k - 1) * StackRise);
            compare.NewCard[k] = TemplateKit.Image(node, "NewCard" + k, back, x, y, StackCardWidth, StackCardHeight);
        }

        compare.NewCard[0] = TemplateKit.Image(node, "NewCard0", back, GuessCardX, CardsY, GuessCardWidth, GuessCardHeight);

        for (var i = 0; i < compare.OldCard.Length; i++)
        {
            var x = (i - 2) * StripPitch;
            compare.OldCard[i] = TemplateKit.Image(node, "OldCard" + i, back, x, StripY, StripCardWidth, StripCardHeight);
        }
    }

    private static void BuildButtons(Node node, bool english, Tbv_Compare compare)
    {
        var sheet = ArtCatalogue.Buttons;
        compare.BTN_Big = TemplateKit.Button(node, "BTN_Big", sheet, ArtCatalogue.ButtonRed, english ? "BIG ▲" : "大 ▲", -ButtonX, GuessButtonsY, ButtonWidth, ButtonHeight, GuessLabelSize);
        compare.BTN_Small = TemplateKit.Button(node, "BTN_Small", sheet, ArtCatalogue.ButtonBlue, english ? "SMALL ▼" : "小 ▼", ButtonX, GuessButtonsY, ButtonWidth, ButtonHeight, GuessLabelSize);
        compare.BTN_Score = TemplateKit.Button(node, "BTN_Score", sheet, ArtCatalogue.ButtonGreen, english ? "TAKE WIN" : "得分", -ButtonX, TakeButtonsY, ButtonWidth, ButtonHeight, TakeLabelSize);
        compare.BTN_Exit = TemplateKit.Button(node, "BTN_Exit", sheet, ArtCatalogue.ButtonGrey, english ? "EXIT" : "離開", -ButtonX, TakeButtonsY, ButtonWidth, ButtonHeight, TakeLabelSize);
        compare.BTN_Compare = TemplateKit.Button(node, "BTN_Compare", sheet, ArtCatalogue.ButtonGold, english ? "DOUBLE" : "比倍", ButtonX, TakeButtonsY, ButtonWidth, ButtonHeight, TakeLabelSize);
        compare.BTN_Exit.Node.Hide();

        compare.BTN_Big.Click += compare.Fun_BTN_Big;
        compare.BTN_Small.Click += compare.Fun_BTN_Small;
        compare.BTN_Compare.Click += compare.Fun_GoCompare;
        compare.BTN_Score.Click += compare.Fun_BTN_ExitScore;
        compare.BTN_Exit.Click += compare.Fun_BTN_ExitScore;
        OverlayKeys.DoubleUp.Bind(node);
    }
}
