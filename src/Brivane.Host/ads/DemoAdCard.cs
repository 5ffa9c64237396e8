namespace Brivane.Platform.Ads;

/// <summary>
/// One full-screen demo advertisement while it is on screen: a video that plays for a fixed length,
/// a close (or skip) button, and a body that can be clicked. Rewarded kinds can be closed at any time
/// but pay only once watched to the end; the others can be skipped after a few seconds. Frame thread only.
/// </summary>
public sealed class DemoAdCard
{
    private readonly IDemoAdCardListener listener;

    /// <param name="texts">The card's texts, in the game's language (English when not given).</param>
    /// <param name="welcome">An app-open card on the first launch: it welcomes rather than welcomes back.</param>
    public DemoAdCard(DemoAdKind kind, string unitId, double lengthSeconds, double skipAfterSeconds, IDemoAdCardListener listener, DemoAdTexts? texts = null, bool welcome = false)
    {
        Kind = kind;
        UnitId = unitId;
        LengthSeconds = lengthSeconds;
        SkipAfterSeconds = IsRewarding(kind) && kind != DemoAdKind.RewardedInterstitial ? 0 : skipAfterSeconds;
        this.listener = listener;
        Texts = texts ?? DemoAdTexts.English;
        Title = TitleOf(kind, Texts, welcome);
    }

    /// <summary>The texts the card and the overlay around it show.</summary>
    public DemoAdTexts Texts { get; }

    public DemoAdKind Kind { get; }

    public string UnitId { get; }

    public string Title { get; }

    public double LengthSeconds { get; }

    /// <summary>How long the card plays before its button closes it (0: at once).</summary>
    public double SkipAfterSeconds { get; }

    public double Elapsed { get; private set; }

    /// <summary>The video has played to its end.</summary>
    public bool Watched { get; private set; }

    public bool IsClosed { get; private set; }

    public bool Rewarding => IsRewarding(Kind);

    /// <summary>The button closes the card now.</summary>
    public bool CanClose => Watched || Elapsed >= SkipAfterSeconds;

    /// <summary>Share of the video played, 0 to 1.</summary>
    public float Progress => (float)Math.Clamp(Elapsed / LengthSeconds, 0, 1);

    /// <summary>The text of the close button.</summary>
    public string ButtonText => Watched ? Texts.Close : !CanClose ? Texts.SkipIn(SecondsLeft(SkipAfterSeconds)) : Rewarding ? Texts.Close : Texts.Skip;

    /// <summary>The countdown line under the video.</summary>
    public string Caption => Watched
        ? (Rewarding ? Texts.RewardEarned : Texts.ThanksForWatching)
        : Rewarding ? Texts.RewardIn(SecondsLeft(LengthSeconds)) : Texts.EndsIn(SecondsLeft(LengthSeconds));

    public static bool IsRewarding(DemoAdKind kind) =>
        kind is DemoAdKind.Rewarded or DemoAdKind.RewardedInterstitial or DemoAdKind.VideoRewarded;

    internal void Open() => listener.CardOpened();

    internal void Advance(double seconds)
    {
        if (IsClosed)
        {
            return;
        }

        Elapsed += seconds;
        // A sum of frame times can fall short of the length by a rounding error.
        if (!Watched && Elapsed >= LengthSeconds - 1e-6)
        {
            Watched = true;
            listener.CardWatched();
        }
    }

    internal void Click()
    {
        if (!IsClosed)
        {
            listener.CardClicked();
        }
    }

    /// <summary>The close button: closes once allowed (a rewarded video closed early pays nothing).</summary>
    internal void Close()
    {
        if (IsClosed || !CanClose)
        {
            return;
        }

        IsClosed = true;
        listener.CardClosed(Watched);
    }

    private int SecondsLeft(double until) => (int)Math.Clamp(Math.Ceiling(until - Elapsed), 0, DemoAdTexts.MaxSeconds);

    private static string TitleOf(DemoAdKind kind, DemoAdTexts texts, bool welcome) => kind switch
    {
        DemoAdKind.Rewarded => texts.RewardedTitle,
        DemoAdKind.RewardedInterstitial => texts.RewardedInterstitialTitle,
        DemoAdKind.AppOpen => welcome ? texts.WelcomeTitle : texts.WelcomeBackTitle,
        DemoAdKind.VideoInterstitial => texts.VideoTitle,
        DemoAdKind.VideoRewarded => texts.VideoRewardedTitle,
        _ => texts.InterstitialTitle,
    };
}
