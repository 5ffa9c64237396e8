using Brivane.Platform.Runtime;

namespace Brivane.Machine.Screen;

/// <summary>
/// The all-nine celebration over the reels: the won amount and a coin fountain. The amount is counted in
/// big steps first and small ones last, and shown once the count is complete. It holds no button and no
/// blocking image, so the buttons under it (Compare) stay reachable.
/// </summary>
public sealed class Cs_AllWinner : Component
{
    /// <summary>The coin-burst effect's template, created for each celebration.</summary>
    public const string CoinBurstPath = "Brivane/PreFabs/UIParticleEffect_Coin";

    /// <summary>The celebrated amount.</summary>
    public TextElement TM_Score = null!;

    /// <summary>Amount still to count.</summary>
    public long NeedShowScore;

    /// <summary>Amount counted so far.</summary>
    public long WinScore;

    /// <summary>Parent of the coin effect.</summary>
    public Node CoinFly = null!;

    /// <summary>The coin effect, made at the first celebration and hidden between them; none before.</summary>
    public Node? CoinFlyEft;

    /// <summary>Starts a celebration of <paramref name="num"/> coins: the text reads "0" and the coins start to fly.</summary>
    public void SetNum(long num)
    {
        TM_Score.SetNumber(0);
        NeedShowScore = num;
        WinScore = 0;
        celebrating = true;
        if (State.PlayerSettings.ReduceMotion)
        {
            // Reduced motion: the amount at once and no coin fountain.
            (WinScore, NeedShowScore) = (num, 0);
            TM_Score.SetNumber(num);
            return;
        }

        if (CoinFlyEft is { IsDestroyed: false } kept)
        {
            // The effect of an earlier celebration, shown again and started anew: nothing is built per win.
            kept.Show();
            foreach (var emitter in emitters)
            {
                emitter.Restart();
            }

            return;
        }

        CoinFlyEft = Engine.Create(CoinBurstPath, CoinFly);
        if (CoinFlyEft != null)
        {
            CoinFlyEft.LocalPosition = default;
            emitters = [CoinFlyEft.Get<ParticleEmitter>()!, .. CoinFlyEft.Children.Select(child => child.Get<ParticleEmitter>()).OfType<ParticleEmitter>()];
        }
    }

    /// <summary>The coin effect's emitters (its own and its children's), started again at each celebration.</summary>
    private ParticleEmitter[] emitters = [];

    /// <summary>Ends the celebration: hides the coin effect and the overlay; nothing when none is running.</summary>
    public void ShowOff()
    {
        if (!celebrating)
        {
            return;
        }

        celebrating = false;

        // Kept hidden for the next celebration rather than destroyed and built again.
        CoinFlyEft?.Hide();
        Node.Hide();
    }

    /// <summary>From <see cref="SetNum"/> to <see cref="ShowOff"/> (with or without a coin fountain).</summary>
    private bool celebrating;

    /// <summary>One step of the count per frame; the text changes only when the whole amount is counted.</summary>
    protected override void OnFrame()
    {
        if (NeedShowScore <= 0)
        {
            TM_Score.SetNumber(WinScore);
            return;
        }

        var step = CountStep(NeedShowScore);
        NeedShowScore -= step;
        WinScore += step;
    }

    /// <summary>The step taken from what is still to count: the larger the rest, the larger the step.</summary>
    public static long CountStep(long rest) =>
        rest >= 10_000_001 ? 1_000_000
        : rest > 100_000 ? 100_000
        : rest > 10_000 ? 10_000
        : rest > 1_000 ? 1_000
        : rest > 100 ? 100
        : rest > 10 ? 10
        : 1;
}
