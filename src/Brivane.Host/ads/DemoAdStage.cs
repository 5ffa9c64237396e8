namespace Brivane.Platform.Ads;

/// <summary>
/// What the demo networks put on screen: at most one full-screen card, and the banner strip. Shows may
/// be asked for from any thread; the card appears, plays and takes input on the frame thread.
/// </summary>
public sealed class DemoAdStage
{
    /// <summary>A stalled frame advances a card by at most this much, so a hitch cannot finish a video.</summary>
    private const double MaxStepSeconds = 0.25;

    private readonly Lock gate = new();
    private DemoAdCard? pending;
    private DemoAdCard? current;
    private DemoBannerView? banner;
    private double lastNow = double.NaN;

    /// <summary>Width of the screen in units; banners span it.</summary>
    public int Width { get; set; } = 720;

    /// <summary>The client was asked to pause the game while a full-screen advertisement is displayed.</summary>
    public bool PauseWhileFullScreen { get; set; }

    /// <summary>The card on screen (frame thread).</summary>
    public DemoAdCard? Current => current;

    /// <summary>A card is on screen or about to appear: input meant for the game must be swallowed.</summary>
    public bool IsShowing
    {
        get
        {
            lock (gate)
            {
                return current is not null || pending is not null;
            }
        }
    }

    /// <summary>The banner to draw, or null when none is loaded and visible.</summary>
    public DemoBannerView? VisibleBanner
    {
        get
        {
            var view = Volatile.Read(ref banner);
            return view is not null && view.IsVisible ? view : null;
        }
    }

    /// <summary>Queues a card to appear on the next frame; false while another card is shown or queued.</summary>
    public bool TryOpen(DemoAdCard card)
    {
        lock (gate)
        {
            if (current is not null || pending is not null)
            {
                return false;
            }

            pending = card;
            return true;
        }
    }

    /// <summary>Frame step: a queued card opens; the card on screen plays for the time since the last frame.</summary>
    public void Tick(double now)
    {
        var step = double.IsNaN(lastNow) ? 0 : Math.Clamp(now - lastNow, 0, MaxStepSeconds);
        lastNow = now;
        DemoAdCard? opened = null;
        lock (gate)
        {
            if (current is null && pending is not null)
            {
                current = opened = pending;
                pending = null;
            }
        }

        if (opened is not null)
        {
            opened.Open();
            return;
        }

        current?.Advance(step);
    }

    /// <summary>The card's close (or skip) button: closes the card once it may be closed.</summary>
    public void CloseCurrent()
    {
        var card = current;
        if (card is null)
        {
            return;
        }

        card.Close();
        if (card.IsClosed)
        {
            lock (gate)
            {
                current = null;
            }
        }
    }

    /// <summary>A click on the card's advertisement body.</summary>
    public void ClickCurrent() => current?.Click();

    /// <summary>A click on the banner strip.</summary>
    public void ClickBanner() => VisibleBanner?.Clicked();

    internal void SetBanner(DemoBannerView view) => Volatile.Write(ref banner, view);

    internal void ClearBanner(DemoBannerView view) => Interlocked.CompareExchange(ref banner, null, view);
}
