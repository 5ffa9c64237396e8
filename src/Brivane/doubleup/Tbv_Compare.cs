using Brivane.Content;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.DoubleUp;

/// <summary>
/// The double-up overlay: the player guesses big or small on up to five cards of a shuffled deck and leaves
/// with one multiplier, <see cref="Cmp_WinRate"/>, which the play screen applies to the spin's win. The overlay
/// never moves coins. The play screen opens it (shows the node, <see cref="Play_PA"/> := "PA_Init"), waits for
/// "PA_Exit", reads the multiplier and sets the state to "".
/// </summary>
public sealed partial class Tbv_Compare : ScreenComponent
{
    public const string PA_Start = "PA_Start";
    public const string PA_Init = "PA_Init";
    public const string PA_Wait = "PA_Wait";
    public const string PA_Compare = "PA_Compare";
    public const string PA_Win = "PA_Win";
    public const string PA_Lose = "PA_Lose";
    public const string PA_Over = "PA_Over";
    public const string PA_Exit = "PA_Exit";

    /// <summary>The state the play screen leaves once it has taken the multiplier of "PA_Exit".</summary>
    public const string PA_Empty = "";

    /// <summary>Cards of the deck, guesses of one opening.</summary>
    public const int DeckSize = 52, MaxLevel = 5;

    /// <summary>Seconds between blink steps of the result word after a correct and after a wrong guess.</summary>
    public const float WinBlinkSeconds = 0.3f, LoseBlinkSeconds = 0.35f;

    /// <summary>Blink steps after a guess: the word is hidden and shown three times, then the seventh step ends it.</summary>
    public const int BlinkSteps = 6;

    /// <summary>The overlay's state; the play screen writes "PA_Init" and "", the overlay everything else.</summary>
    public string Play_PA = PA_Start;

    /// <summary>The deck: built once before the first frame, then shuffled in place at every opening.</summary>
    public CARDINFO[] AllPa = new CARDINFO[DeckSize];

    /// <summary>Card faces by <see cref="CARDINFO.Num"/> − 1, from the card sheet.</summary>
    public Sprite[] Spr_Card = [];

    /// <summary>The card back.</summary>
    public Sprite Spr_CardBG = Sprite.None;

    /// <summary>[0] the card being guessed, face down until the guess; [1] to [4] the face-down stack.</summary>
    public ImageElement[] NewCard = new ImageElement[MaxLevel];

    /// <summary>The strip of previous cards, always face up, oldest at [0].</summary>
    public ImageElement[] OldCard = new ImageElement[MaxLevel];

    public TextElement Txt_NowLevel = null!;

    /// <summary>What the player would receive now.</summary>
    public TextElement Txt_WinScore = null!;

    /// <summary>The spin's win that entered the double-up.</summary>
    public TextElement Txt_WinScore01 = null!;

    /// <summary>The result word, blinking after a guess.</summary>
    public TextElement Txt_WinTip01 = null!;

    public Button BTN_Compare = null!;

    public Button BTN_Score = null!;

    public Button BTN_Big = null!;

    public Button BTN_Small = null!;

    public Button BTN_Exit = null!;

    /// <summary>The multiplier after one to five correct guesses; a template may replace the values.</summary>
    public int[] WinRate = [2, 4, 8, 16, 50];

    /// <summary>The multiplier handed to the play screen: 0 after a loss, 1 without a guess, else the ladder's.</summary>
    public int Cmp_WinRate;

    public SoundClip Cmp_Win = SoundClip.None;

    public SoundClip Cmp_Lose = SoundClip.None;

    public SoundClip Cmp_Btn = SoundClip.None;

    /// <summary>Plays the three clips; on the overlay's own node.</summary>
    public AudioSource Sound_Audio = null!;

    /// <summary>Guesses made since the opening, 0 to 5.</summary>
    public int PassLV;

    /// <summary>Blink steps left for the result word.</summary>
    public int s_cnt;

    /// <summary>Logs the change of state and sets it.</summary>
    public void ChangePlayFlow(string Go) => PlayFlow.Change("Tbv_Compare: ", ref Play_PA, Go);

    protected override void OnCreated()
    {
        Sound_Audio = Node.Add<AudioSource>();
        Sound_Audio.RollOff = VolumeRollOff.Linear;
    }

    /// <summary>The deck, the faces and the level caption live as long as the play screen: set once, here.</summary>
    protected override void OnStart()
    {
        InitCard();
        Spr_Card = Engine.LoadSheet(ArtCatalogue.Cards.Path);
        Txt_NowLevel.Text = FirstLevelCaption;
    }

    protected override void OnFrame()
    {
        switch (Play_PA)
        {
            case PA_Init:
                SetIni();
                break;
            case PA_Win:
                if (DelayTime_Ck(WinBlinkSeconds) && Show_WinLose())
                {
                    EndOfWin();
                }

                break;
            case PA_Lose:
                if (DelayTime_Ck(LoseBlinkSeconds) && Show_WinLose())
                {
                    EndOfLoss();
                }

                break;
        }
    }
}
