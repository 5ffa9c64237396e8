/*
 * Draws the demo advertisements over the game and moves them forward with the frames. Attach puts
 * the component on a topmost node and hands it the networks; OnCreated builds the banner and card
 * nodes once, hidden, and OnFrame then ticks the networks and copies the stage's current card and
 * visible banner into those nodes. Clicks travel the other way, from the buttons to
 * Networks.Stage, and the next OnFrame picks up their effect. The networks must be set before the
 * first frame, because the Networks property throws without them.
 */
using Brivane.Platform.Runtime;
using static Brivane.Platform.Runtime.NodeKit;

namespace Brivane.Platform.Ads;

/// <summary>
/// The demo networks on screen: a topmost node of the scene that draws the full-screen card and the
/// banner strip, and drives the networks' frame step. While a card is up its backdrop stops the pointer,
/// so no button of the game beneath can be pressed.
/// </summary>
public sealed class DemoAdOverlay : Component
{
    /// <summary>Above every screen and overlay of the game.</summary>
    public const int OverlayDrawOrder = 1_000_000;

    /// <summary>
    /// Full length of the progress bar; ShowCard scales the fill against it and BuildCard draws the
    /// track with it, so the two stay equal.
    /// </summary>
    private const float BarWidth = 600f;

    private static readonly Color4 TextShadow = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Null until Attach assigns it, which happens after the component has been added to its node.
    /// </summary>
    private DemoAdNetworks? networks;
    private Node card = null!;
    private TextElement sponsor = null!;
    private TextElement title = null!;
    private ImageElement body = null!;
    private TextElement unit = null!;
    private TextElement headline = null!;
    private TextElement offer = null!;
    private TextElement bannerText = null!;
    private ImageElement barFill = null!;
    private TextElement caption = null!;
    private Button closeButton = null!;
    private TextElement closeLabel = null!;
    private Node banner = null!;
    private ImageElement bannerStrip = null!;
    /// <summary>
    /// The card whose fixed texts are now in the nodes; null while none is shown, so the next card
    /// is filled in afresh.
    /// </summary>
    private DemoAdCard? shownCard;
    /// <summary>
    /// True only while the audio pause in force was set by this overlay, which decides whether
    /// ResumeAudio may lift it.
    /// </summary>
    private bool pausedAudio;

    public DemoAdNetworks Networks => networks ?? throw new InvalidOperationException("The overlay has no networks.");

    /// <summary>Creates the overlay on top of <paramref name="engine"/>'s scene, driving <paramref name="demo"/>.</summary>
    public static DemoAdOverlay Attach(Engine engine, DemoAdNetworks demo)
    {
        // The build step run by OnCreated must not read Networks, which is assigned only after Add
        // returns; the click handlers look it up when clicked. The stage gets the real screen
        // width here, and banner sizes asked for earlier are computed from its default of 720.
        var node = engine.CreateNode("DemoAds");
        node.DrawOrder = OverlayDrawOrder;
        var overlay = node.Add<DemoAdOverlay>();
        overlay.networks = demo;
        demo.Stage.Width = engine.Screen.Width;
        return overlay;
    }

    protected override void OnCreated()
    {
        BuildBanner();
        BuildCard();
    }

    protected override void OnFrame()
    {
        // The step comes first, so the card and banner are drawn as they stand after this frame's
        // tick.
        Networks.Tick(Engine.Time);
        ShowCard(Networks.Stage.Current);
        ShowBanner(Networks.Stage.VisibleBanner);
    }

    private void ShowCard(DemoAdCard? current)
    {
        if (current is null)
        {
            // Runs on each frame without a card, so hiding and resuming must be harmless when
            // repeated.
            card.Hide();
            shownCard = null;
            ResumeAudio();
            return;
        }

        // Texts, colour and the audio pause are set once per card; what changes while it plays is
        // updated below on each frame.
        if (current != shownCard)
        {
            shownCard = current;
            var texts = current.Texts;
            sponsor.Text = current.Kind is DemoAdKind.VideoInterstitial or DemoAdKind.VideoRewarded ? texts.VideoSponsor : texts.Sponsor;
            title.Text = current.Title;
            headline.Text = texts.Headline;
            offer.Text = texts.Offer;
            unit.Text = current.UnitId;
            body.Color = BodyColour(current.Kind);
            card.Show();
            PauseAudio();
        }

        // The fill is placed by its centre, so it moves right by half its width to keep its left
        // end at -300. At Progress 0.25 it is 150 wide and centred at -225, reaching from -300 to
        // -150.
        var fill = BarWidth * current.Progress;
        barFill.Width = fill;
        barFill.Node.LocalPosition = new(-BarWidth / 2 + fill / 2, barFill.Node.LocalPosition.Y);
        caption.Text = current.Caption;
        closeLabel.Text = current.ButtonText;
        // Assigned only on a change, in practice when the card becomes closable.
        if (closeButton.Interactable != current.CanClose)
        {
            closeButton.Interactable = current.CanClose;
        }
    }

    /// <summary>
    /// The client's pause-while-full-screen setting: the game's sound stops under an advertisement (its
    /// logic runs on, as the screens' own time limits expect). A pause the game had set itself is left alone.
    /// </summary>
    private void PauseAudio()
    {
        if (Networks.Stage.PauseWhileFullScreen && !pausedAudio && !Engine.AudioPaused)
        {
            Engine.AudioPaused = true;
            pausedAudio = true;
        }
    }

    private void ResumeAudio()
    {
        // The flag makes this a no-op on ordinary frames and keeps a pause made by the game in
        // force.
        if (pausedAudio)
        {
            Engine.AudioPaused = false;
            pausedAudio = false;
        }
    }

    private void ShowBanner(DemoBannerView? view)
    {
        if (view is null)
        {
            banner.Hide();
            return;
        }

        // Height, text and place are set again on each frame, so another view or another language
        // takes effect at once. The centre sits half a height above the bottom edge: a strip 90
        // high on a screen 1280 high is centred at 1235.
        bannerStrip.Height = view.Size.Height;
        bannerText.Text = Networks.Texts.Banner;
        var screen = Engine.Screen;
        banner.LocalPosition = new(screen.Width / 2f, screen.Height - view.Size.Height / 2f);
        banner.Show();
    }

    private void BuildCard()
    {
        // An advertisement covers the game entirely, unlike a dialog's dimming: nothing of the screen beneath shows through.
        var screen = Engine.Screen;
        card = Child(Node, "Card", screen.Center.X, screen.Center.Y);
        Box(card, "Backdrop", new Color4(0.03f, 0.02f, 0.08f, 1f), 0f, 0f, screen.Width, screen.Height).BlocksPointer = true;
        card.Hide();
        sponsor = Label(card, "Sponsored", "", -130, -596, 400, 40, 24, new Color4(0.75f, 0.72f, 0.85f), TextAlign.Left);
        title = Label(card, "Title", "", 0, -460, 640, 72, 52, Color4.White, TextAlign.Center);

        body = Box(card, "Body", Color4.White, 0, -60, 624, 600, 28);
        // The click goes to whichever card is current when it happens, so the handler is attached
        // once and serves all later cards.
        body.Node.Add<Button>().Click += () => Networks.Stage.ClickCurrent();
        headline = Label(body.Node, "Headline", DemoAdTexts.English.Headline, 0, -120, 560, 200, 64, Color4.White, TextAlign.Center);
        offer = Label(body.Node, "Offer", DemoAdTexts.English.Offer, 0, 90, 560, 110, 30, new Color4(1f, 1f, 1f, 0.9f), TextAlign.Center);
        unit = Label(body.Node, "Unit", "", 0, 250, 560, 40, 22, new Color4(1f, 1f, 1f, 0.65f), TextAlign.Center);

        Box(card, "Bar", new Color4(1f, 1f, 1f, 0.18f), 0, 300, BarWidth, 16, 8);
        // Starts with no width at the left end of the track; ShowCard widens it from there.
        barFill = Box(card, "BarFill", new Color4(1f, 0.83f, 0.36f), -BarWidth / 2, 300, 0, 16, 8);
        caption = Label(card, "Caption", "", 0, 360, 640, 56, 36, Color4.White, TextAlign.Center);

        var close = Box(card, "Close", new Color4(1f, 1f, 1f, 0.92f), 248, -584, 176, 64, 32);
        closeButton = close.Node.Add<Button>();
        closeButton.Click += () => Networks.Stage.CloseCurrent();
        closeLabel = Label(close.Node, "Text", "", 0, 0, 168, 56, 30, new Color4(0.1f, 0.08f, 0.16f), TextAlign.Center);
        // Takes back the shadow that Label gives to each text, as this one is dark on a light
        // button.
        closeLabel.ShadowColor = Color4.Transparent;
    }

    private void BuildBanner()
    {
        var screen = Engine.Screen;
        // The 45 is half the initial strip height of 90; ShowBanner replaces both with the view's
        // own size.
        banner = Child(Node, "Banner", screen.Width / 2f, screen.Height - 45);
        bannerStrip = Box(banner, "Strip", new Color4(0.12f, 0.45f, 0.95f), 0, 0, screen.Width, 90);
        banner.Add<Button>().Target = bannerStrip;
        banner.Get<Button>()!.Click += () => Networks.Stage.ClickBanner();
        bannerText = Label(banner, "Text", DemoAdTexts.English.Banner, 0, 0, 680, 60, 28, Color4.White, TextAlign.Center);
        banner.Hide();
    }

    /// <summary>A text with a soft shadow, as the game's own texts have.</summary>
    private static TextElement Label(
        Node parent, string name, string text, float x, float y, float width, float height, float fontSize, Color4 colour, TextAlign align)
    {
        var label = Text(parent, name, text, x, y, width, height, fontSize, colour, align);
        label.ShadowColor = TextShadow;
        return label;
    }

    /// <summary>
    /// Both rewarded video kinds share a colour; kinds without an arm of their own, such as
    /// Interstitial and VideoInterstitial, take the last one.
    /// </summary>
    private static Color4 BodyColour(DemoAdKind kind) => kind switch
    {
        DemoAdKind.Rewarded or DemoAdKind.VideoRewarded => new Color4(0.85f, 0.45f, 0.05f),
        DemoAdKind.RewardedInterstitial => new Color4(0.75f, 0.2f, 0.45f),
        DemoAdKind.AppOpen => new Color4(0.4f, 0.25f, 0.85f),
        _ => new Color4(0.05f, 0.55f, 0.55f),
    };
}
