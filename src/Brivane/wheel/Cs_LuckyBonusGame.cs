using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Wheel;

/// <summary>
/// The lucky bonus wheel over the lobby: one ticket a spin, six prizes from 1000 to 50000 coins counted
/// into the coins, two tickets for a watched advertisement. Its state is one static text, so the dialog
/// routes to it without a reference. Split by concern: the state table and the wheel's turning in
/// <c>.Flow</c>, the buttons in <c>.Buttons</c>, the advertisement request and reward in <c>.Ads</c>.
/// </summary>
public sealed partial class Cs_LuckyBonusGame : ScreenComponent, ISavesOnShutdown
{
    public const string Path = Cs_Lobby.LuckyBonusGamePath;

    /// <summary>The wheel's state; "Pa_Ini" at start and at every creation.</summary>
    public static string Play_PA = Pa_Ini;

    public Button MyBTN_Spin = null!;

    public Button MyBTN_Ads = null!;

    public Button MyBTN_Exit = null!;

    /// <summary>The player's coins.</summary>
    public TextElement MyCoins = null!;

    /// <summary>The player's tickets.</summary>
    public TextElement MyTickets = null!;

    /// <summary>The prize being paid, "+ " and a number, or empty.</summary>
    public TextElement Txt_WinScore = null!;

    public Node MsgTip = null!;

    public Cs_MsgTip Cs_Tip = null!;

    /// <summary>The short notice that says why something did nothing.</summary>
    public Cs_Notice? Notice;

    /// <summary>The wheel's sounds: added to the wheel's node when it is created.</summary>
    public AudioSource Roll_Audio = null!;

    /// <summary>Wheel spinning (once at the start of a spin), prize won, coins counting (looped).</summary>
    public SoundClip RollRuning = SoundClip.None, Roll_Win = SoundClip.None, AddCoin = SoundClip.None;

    /// <summary>The wheel picture that turns.</summary>
    public Node rc = null!;

    /// <summary>Which network the next ticket request prefers when both can serve.</summary>
    public int Ads_mode;

    /// <summary>The wheel's angle in degrees; 0 or negative (negative turns clockwise on screen).</summary>
    public float z;

    /// <summary>Full turns made in the fast phase of this spin.</summary>
    public int Roll01_cnt;

    /// <summary>The segment this spin lands on, 0 to 5.</summary>
    public int Roll_Type;

    /// <summary>Prize of each segment; the picture carries them in this order, 60° apart.</summary>
    public int[] Bonus_Score = [1000, 50000, 3000, 30000, 5000, 10000];

    /// <summary>Prize still to be counted into the coins.</summary>
    public int NeedAddScore;

    /// <summary>The prize of this spin.</summary>
    public int WicScore;

    /// <summary>The texts chosen by language when the wheel opens.</summary>
    public LanguageTexts Labels = new();

    /// <summary>The second sound source; the wheel plays all its sounds on <see cref="Roll_Audio"/>.</summary>
    private AudioSource secondAudio = null!;

    /// <summary>Logs the change of state and sets it.</summary>
    public static void ChangePlayFlow(string Go) => PlayFlow.Change("Lucky Bonus Game: ", ref Play_PA, Go);

    protected override void OnCreated()
    {
        Roll_Audio = Node.Add<AudioSource>();
        Roll_Audio.RollOff = VolumeRollOff.Linear;
        secondAudio = Node.Add<AudioSource>();
        secondAudio.RollOff = VolumeRollOff.Linear;
        Play_PA = Pa_Ini;
        Cs_Tip.AnswerGo(ShowAD, () => ChangePlayFlow(PA_Ads));
    }

    protected override void OnStart()
    {
        StartupLoad.LoadTickets();
        Labels.Apply(BvData.English);
        MyCoins.SetNumber(BvData.MyCoins);
        MyTickets.SetNumber(BvData.MyTickets);
        Txt_WinScore.Text = string.Empty;
        z = 0f;
        rc.LocalRotation = 0f;
    }

    protected override void OnFrame()
    {
        RunState();
        Check_Ads_Add_Tickets();
    }

    /// <summary>The window is closing: the prize of a spin paid for, counted or not, reaches the coins and the store.</summary>
    public void SaveOnShutdown()
    {
        if (PayUnpaidPrize())
        {
            MyTools.SetLong(PrefKeys.Credit, BvData.MyCoins);
            ChangePlayFlow(Pa_Exit);
        }
    }

    private void ShowTip(string message, string no, string go, string ok, string mode)
    {
        MsgTip.Show();
        Cs_Tip.SetText(message, no, go, ok, mode);
    }
}
