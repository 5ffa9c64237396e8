using Brivane.DoubleUp;
using Brivane.Machine;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;
using Brivane.Tests.Advertising.Fixtures;
using Brivane.Tests.Platform.Runtime;
using Brivane.Tests.Shell;

namespace Brivane.Tests.DoubleUp;

/// <summary>
/// The double-up overlay in a screen of its own, opened and read as the play screen does, with scripted
/// shuffles and a clock stepped by hand.
/// </summary>
public sealed class CompareFixture
{
    public const string Prefix = "Tbv_Compare: ";
    private const string ScreenPath = "Test/Play";
    private const string Overlay = "Play/" + DoubleUpTemplate.DefaultName + "/";

    public CompareFixture(bool english = true)
    {
        GameStatics.ResetAll();
        BvData.LanguageMode = english ? 1 : 0;
        TestServices.Install(random: Random, log: Log);
        var templates = new TemplateRegistry();
        templates.Register(ScreenPath, root =>
        {
            // A button of the screen beneath, where the overlay's panel lies.
            var under = TemplateKit.Box(root, "Under", Color4.White, 360f, 640f, 200f, 200f).Node.Add<Button>();
            under.Click += () => UnderClicks++;
            Compare = DoubleUpTemplate.Build(root, english);
        });
        Scene = new SceneDriver(templates);
        Scene.Engine.Create(ScreenPath);
        Flow = new ScreenFlowDriver(Scene, Log);

        // One frame shown in "PA_Start", which does nothing, so the deck is built and a test may arrange it.
        Compare.Node.Show();
        Scene.Frame(0.0);
        Compare.Node.Hide();
        Scene.Frame(0.0);
    }

    public CapturingLog Log { get; } = new();

    public ScriptedRandom Random { get; } = new();

    public SceneDriver Scene { get; }

    public ScreenFlowDriver Flow { get; }

    public Tbv_Compare Compare { get; private set; } = null!;

    /// <summary>Clicks that reached the screen's own button beneath the overlay.</summary>
    public int UnderClicks { get; private set; }

    public IReadOnlyList<string> Trace => Flow.Trace(Prefix);

    /// <summary>The 52 draws of a shuffle that leaves the deck as it is.</summary>
    public static int[] KeepOrder => Enumerable.Range(0, Tbv_Compare.DeckSize).ToArray();

    /// <summary>Opens the double-up on <paramref name="win"/> as the play screen does; the shuffle draws <paramref name="shuffle"/> (none moved by default).</summary>
    public void Open(long win = 1000, int[]? shuffle = null)
    {
        Random.Add(shuffle ?? KeepOrder);
        Tbv_Data.WinScoreNum = win;
        Compare.Node.Show();
        Compare.Play_PA = Tbv_Compare.PA_Init;
        Scene.Frame(0.0);
        Assert.Equal(Tbv_Compare.PA_Wait, Compare.Play_PA);
        Assert.Equal(0, Random.Remaining);
    }

    /// <summary>Puts a card of <paramref name="rank"/> at deck position <paramref name="position"/> (before an opening that keeps the order).</summary>
    public void Arrange(int position, int rank)
    {
        // Taken from beyond the strip (positions 10 on) while there is one, so the strip keeps its cards.
        var deck = Compare.AllPa;
        var from = Array.FindIndex(deck, 10, c => c.cValue == rank);
        from = from >= 0 ? from : Array.FindIndex(deck, 5, c => c.cValue == rank);
        (deck[position], deck[from]) = (deck[from], deck[position]);
    }

    public void Click(string button) => Scene.Click(Overlay + button);

    public void Tap(Key key)
    {
        Scene.Backend.TapKey(key);
        Scene.Frame(0.0);
    }

    /// <summary>Compare, then Big or Small, then frames until the result word's blink has ended.</summary>
    public void Guess(bool big)
    {
        Click("BTN_Compare");
        Click(big ? "BTN_Big" : "BTN_Small");
        FinishBlink();
    }

    public void FinishBlink() =>
        Flow.StepUntil(() => Compare.Play_PA is not (Tbv_Compare.PA_Win or Tbv_Compare.PA_Lose), maxFrames: 600, what: "the end of the blink");

    /// <summary>As the play screen does on "PA_Exit": the win times the multiplier, and the state emptied.</summary>
    public long TakeAsPlayScreen()
    {
        Assert.Equal(Tbv_Compare.PA_Exit, Compare.Play_PA);
        Tbv_Data.WinScoreNum *= Compare.Cmp_WinRate;
        Compare.Play_PA = Tbv_Compare.PA_Empty;
        Scene.Frame(0.0);
        return Tbv_Data.WinScoreNum;
    }

    /// <summary>The face picture of the card at deck position <paramref name="position"/>.</summary>
    public Sprite FaceAt(int position) => Compare.Spr_Card[Compare.AllPa[position].Num - 1];

    public Sprite Back => Compare.Spr_CardBG;

    public static bool Dimmed(Button button) =>
        !button.Interactable && Math.Abs(button.Node.Get<TextElement>("Text")!.Color.A - Tbv_Compare.DimmedLabelAlpha) < 1e-6f;

    public static bool Lit(Button button) =>
        button.Interactable && button.Node.Get<TextElement>("Text")!.Color.A == 1f;
}
