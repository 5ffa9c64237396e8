using Brivane.Platform.Runtime;

namespace Brivane.Content;

/// <summary>Every sound clip the game plays. The desktop backend makes each one at start; headless plays none.</summary>
public static class SoundCatalogue
{
    /// <summary>A short bright button click.</summary>
    public static readonly SoundClip Click = new("click");

    /// <summary>The reels running: a seamless loop of quick mechanical ticks, about one second long.</summary>
    public static readonly SoundClip ReelsRunning = new("reels_running");

    /// <summary>The reels stopped without a win: a soft double thud.</summary>
    public static readonly SoundClip ReelsStopped = new("reels_stopped");

    /// <summary>A win: a rising three-note chime.</summary>
    public static readonly SoundClip Win = new("win");

    /// <summary>Coins counting into the credit: a seamless loop of coin clinks.</summary>
    public static readonly SoundClip CoinCount = new("coin_count");

    /// <summary>A fever meter triggered a bonus: an excited arpeggio with a shimmer.</summary>
    public static readonly SoundClip FeverTriggered = new("fever");

    /// <summary>A refused action (no bet, no ticket): a low short buzz.</summary>
    public static readonly SoundClip Refused = new("refused");

    /// <summary>All nine cells won: a fanfare of about three seconds.</summary>
    public static readonly SoundClip AllNineFanfare = new("all_nine");

    /// <summary>A correct guess in the double-up: a quick rising chime, brighter at each step.</summary>
    public static readonly SoundClip CompareWin = new("cmp_win");

    /// <summary>A wrong guess in the double-up: a falling buzz.</summary>
    public static readonly SoundClip CompareLose = new("cmp_lose");

    /// <summary>A double-up button: a soft, low click.</summary>
    public static readonly SoundClip CompareButton = new("cmp_btn");

    /// <summary>The lucky wheel turning: a ratchet of ticks, fast at first and slowing, about two and a half seconds.</summary>
    public static readonly SoundClip WheelSpin = new("wheel_spin");

    public static readonly IReadOnlyList<SoundClip> All =
    [
        Click, ReelsRunning, ReelsStopped, Win, CoinCount, FeverTriggered, Refused, AllNineFanfare,
        CompareWin, CompareLose, CompareButton, WheelSpin,
    ];
}
