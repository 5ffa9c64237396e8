using Brivane.Content;
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.Shell;

namespace Brivane.Templates;

/// <summary>
/// The gallery's screen: it opens with a spin; Spin (or a click on the reels, or Space) spins the nine windows onto random
/// symbols, every third spin a bonus spin; a click during a spin stops the reels; the lines that win by
/// the main machine's own line rule light up when the reels land. The message button shows the dialog's
/// looks in turn.
/// </summary>
public sealed class GalleryScreen : Component
{
    /// <summary>The cells of the machine's eight lines, first cell first (rows, diagonals, columns).</summary>
    private static readonly int[][] Lines = LineRules.RedLines();

    private static readonly (string Message, string No, string Go, string Ok)[] Samples =
    [
        ("目前無廣告!!\n\n並請開啟手機網路！", "", "", "OK"),
        ("Black To Menu?", "No", "Next", ""),
        ("是否返回選單？", "否", "下一步", ""),
        ("+ 3000 \n\n$：13000", "", "", "OK"),
        ("Lottery is not enough!\n\n Watch Ad +2", "No", "Yes", ""),
    ];

    public Cs_RollBv[] Reels = new Cs_RollBv[9];

    public ImageElement[] LineMarkers = new ImageElement[8];

    public Cs_MsgTip Tip = null!;

    public TextElement Txt_Win = null!;

    public TextElement Txt_Spins = null!;

    /// <summary>Opens the message dialog when the opening spin has landed (the dialog's screenshot scene).</summary>
    public bool OpenDialogWhenLanded;

    /// <summary>Seconds a coin burst streams, and lives in all, after a win.</summary>
    private const float BurstStreamSeconds = 1.2f, BurstSeconds = 3f;

    private readonly int[] landing = new int[9];
    private Node? burst;
    private float burstTimer;
    private AudioSource audio = null!;
    private bool spinning;
    private int spins;
    private int sample;
    private long won;

    /// <summary>True from a spin until all nine windows have landed.</summary>
    public bool Spinning => spinning;

    /// <summary>The symbols the last spin lands on, cell by cell.</summary>
    public ReadOnlySpan<int> Landing => landing;

    protected override void OnCreated()
    {
        audio = Node.Add<AudioSource>();
        audio.RollOff = VolumeRollOff.Linear;
    }

    protected override void OnStart()
    {
        var symbols = Engine.LoadSheet(ArtCatalogue.Symbols.Path);
        for (var k = 0; k < Reels.Length; k++)
        {
            Reels[k].SetIni(symbols, k);
        }

        foreach (var marker in LineMarkers)
        {
            marker.Node.Hide();
        }

        // The gallery opens spinning, so a screenshot a few seconds in shows the nine reels landed.
        Spin();
    }

    protected override void OnFrame()
    {
        if (spinning && MachinePlayScreen.LandedReels(Reels) == Reels.Length)
        {
            spinning = false;
            audio.Stop();
            ShowLines();
            if (OpenDialogWhenLanded)
            {
                OpenDialogWhenLanded = false;
                ShowNextMessage();
            }
        }

        if (burst is { ActiveSelf: true } && Now > burstTimer + BurstStreamSeconds)
        {
            SetEmitting(false);
            if (Now > burstTimer + BurstSeconds)
            {
                // Kept hidden for the next win rather than built again.
                burst.Hide();
            }
        }
    }

    /// <summary>Spins when the reels stand, stops them when they run (a click on the reels).</summary>
    public void SpinOrStop()
    {
        if (spinning)
        {
            Stop();
        }
        else
        {
            Spin();
        }
    }

    public void Spin()
    {
        if (spinning)
        {
            return;
        }

        spins++;
        var kind = spins % 3 == 0 ? (spins % 6 == 0 ? 2 : 1) : 0;
        for (var k = 0; k < Reels.Length; k++)
        {
            var reel = Reels[k];
            switch (kind)
            {
                case 0:
                    landing[k] = Services.Random.Range(0, 10);
                    reel.Go(landing[k]);
                    break;
                case 1:
                    landing[k] = reel.Bonus01_F[Services.Random.Range(0, 8)];
                    reel.Bouns01_Go(landing[k]);
                    break;
                default:
                    landing[k] = reel.Bonus02_F[Services.Random.Range(0, 8)];
                    reel.Bouns02_Go(landing[k]);
                    break;
            }
        }

        foreach (var marker in LineMarkers)
        {
            marker.Node.Hide();
        }

        spinning = true;
        Txt_Win.Text = kind == 0 ? string.Empty : kind == 1 ? "BONUS I" : "BONUS II";
        Txt_Spins.SetNumber(spins);
        audio.Clip = SoundCatalogue.ReelsRunning;
        audio.Loop = true;
        audio.Play();
    }

    /// <summary>Lands every window still in its fast phase at its next wrap, as the play screen's Stop does.</summary>
    public void Stop()
    {
        foreach (var reel in Reels)
        {
            if (reel.Roll_Cnt > 0)
            {
                reel.Roll_Cnt = 1;
            }
        }
    }

    public void ShowNextMessage()
    {
        var (message, no, go, ok) = Samples[sample];
        sample = (sample + 1) % Samples.Length;
        Tip.Node.Show();
        Tip.SetText(message, no, go, ok, Cs_MsgTip.Nothing);
    }

    private void StartCoinBurst()
    {
        if (burst != null)
        {
            // The burst of an earlier win, shown and started anew.
            burst.Show();
            SetEmitting(true);
            burst.Get<ParticleEmitter>()!.Restart();
            burst.Get<ParticleEmitter>("Sparkles")!.Restart();
            burstTimer = Now;
            return;
        }

        burst = Engine.Create(CoinBurstTemplate.Path, Node);
        if (burst != null)
        {
            burst.LocalPosition = new(MachineArea.GridX, MachineArea.GridY + 120f);
            burst.DrawOrder = 50;
            burstTimer = Now;
        }
    }

    private void SetEmitting(bool emitting)
    {
        burst!.Get<ParticleEmitter>()!.Emitting = emitting;
        burst.Get<ParticleEmitter>("Sparkles")!.Emitting = emitting;
    }

    private void ShowLines()
    {
        var lines = 0;
        for (var i = 0; i < Lines.Length; i++)
        {
            if (LineRules.Main.TypeOf(landing[Lines[i][0]], landing[Lines[i][1]], landing[Lines[i][2]]) == LineRules.NoWin)
            {
                continue;
            }

            lines++;
            LineMarkers[i].Node.Show();
            foreach (var cell in Lines[i])
            {
                Reels[cell].ShowWin();
                Reels[cell].Roll_Box02.Node.Show();
            }
        }

        if (lines > 0)
        {
            won += lines * 100;
            Txt_Win.SetNumber(won, NumberStyle.Grouped);
            audio.PlayOnce(SoundCatalogue.Win);
            StartCoinBurst();
        }
        else
        {
            audio.PlayOnce(SoundCatalogue.ReelsStopped);
        }
    }
}
