using Brivane.Content;
using Brivane.Machine.Screen;
using Brivane.Platform.Runtime;

namespace Brivane.Templates;

/// <summary>
/// The overlay gallery: the reels land on nine red sevens, then the play screen's overlays are shown in
/// turn, each for a few seconds (or until NEXT): the all-nine celebration (COMPARE under it still works),
/// the floating win text, the free-game banner with the fever lamps, the pay table's three pages and the
/// summary. Stages are counted in frames, so a screenshot frame always catches the same overlay.
/// </summary>
public sealed class OverlayGalleryScreen : Component
{
    public const int StageFrames = 180;

    /// <summary>The stages in order.</summary>
    public enum Stage { Celebration, FloatingText, Banner, PayLines, PayAllNine, PaySevens, Summary }

    private const int StageCount = 7;
    private const float BlinkSeconds = 0.3f;

    /// <summary>The summary's mode here: one that no play screen answers, so Next leads nowhere.</summary>
    private const string SummaryMode = "Gallery";

    public Cs_RollBv[] Reels = new Cs_RollBv[9];

    public Cs_AllWinner AllWinner = null!;

    public Tbv_ShowScoreTxt ShowScore = null!;

    public Cs_PayTable PayTable = null!;

    public Cs_OverShow OverShow = null!;

    public FreeGameBanner Banner = null!;

    public FeverIndicators Fevers = null!;

    public TextElement Txt_Stage = null!;

    public bool English;

    private long stageStart;
    private bool landed;
    private bool manual;
    private int blinks;
    private float blinkTimer;

    /// <summary>The stage shown now.</summary>
    public Stage Shown { get; private set; } = Stage.Celebration;

    protected override void OnStart()
    {
        var symbols = Engine.LoadSheet(ArtCatalogue.Symbols.Path);
        for (var k = 0; k < Reels.Length; k++)
        {
            Reels[k].SetIni(symbols, k);
            Reels[k].Go(8);
        }

        Txt_Stage.Text = English ? "Spinning..." : "轉動中...";
    }

    protected override void OnFrame()
    {
        if (!landed)
        {
            if (!AllLanded())
            {
                return;
            }

            landed = true;
            Enter(Stage.Celebration);
        }

        if (Shown == Stage.Banner)
        {
            Blink();
        }

        if (!manual && Engine.FrameCount - stageStart >= StageFrames)
        {
            Next();
        }
    }

    /// <summary>The NEXT button: the next overlay, and the gallery waits for NEXT from then on.</summary>
    public void NextByHand()
    {
        manual = true;
        Next();
    }

    /// <summary>The COMPARE button under the celebration: it ends the celebration, as the play screen's does.</summary>
    public void Compare()
    {
        AllWinner.ShowOff();
        Txt_Stage.Text = English ? "COMPARE pressed through the celebration" : "穿過慶祝畫面按下比倍";
    }

    private void Next() => Enter((Stage)(((int)Shown + 1) % StageCount));

    private void Enter(Stage stage)
    {
        Shown = stage;
        stageStart = Engine.FrameCount;
        AllWinner.ShowOff();
        ShowScore.Node.Hide();
        Banner.FreeGameUI.Hide();
        PayTable.Node.Hide();
        OverShow.Node.Hide();
        foreach (var lamp in Fevers.MyFever)
        {
            lamp.Hide();
        }

        switch (stage)
        {
            case Stage.Celebration:
                AllWinner.Node.Show();
                AllWinner.SetNum(800_000);
                break;
            case Stage.FloatingText:
                ShowScore.Node.Show();
                ShowScore.SetIni(100_001);
                break;
            case Stage.Banner:
                Banner.FreeGameUI.Show();
                Banner.Txt_FreeGameCnt.Text = English ? "Free X5" : "免費旋轉 X5";
                Fevers.MyFever[0].Show();
                (blinks, blinkTimer) = (6, Engine.Now);
                break;
            case Stage.PayLines:
            case Stage.PayAllNine:
            case Stage.PaySevens:
                PayTable.Node.Show();
                PayTable.Do_Btn(stage - Stage.PayLines);
                break;
            case Stage.Summary:
                OverShow.Node.Show();
                OverShow.Set_Show(123_200, 98_760, SummaryMode);
                break;
        }

        Txt_Stage.Text = (int)stage + 1 + " / " + StageCount + "  " + stage;
    }

    /// <summary>The free-spin lamp blinks six times 0.3 s apart and stays lit, as a triggered bonus does.</summary>
    private void Blink()
    {
        if (blinks == 0 || Engine.Now <= blinkTimer + BlinkSeconds)
        {
            return;
        }

        blinkTimer = Engine.Now;
        blinks--;
        var lamp = Fevers.MyFever[2];
        lamp.SetActive(blinks == 0 || !lamp.ActiveSelf);
    }

    private bool AllLanded()
    {
        foreach (var reel in Reels)
        {
            if (!reel.Roll_Ok)
            {
                return false;
            }
        }

        return true;
    }
}
