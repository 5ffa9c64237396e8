namespace Brivane.Advertising;

/// <summary>
/// The last advertisement outcome the player should hear about, beside the mailbox (which reports only
/// successes): the ad components post it from any thread, the topmost screen's notice takes it on a frame.
/// A newer outcome replaces one not yet taken.
/// </summary>
public static class AdNotices
{
    private static int pending;

    public static void Post(AdNotice notice) => Volatile.Write(ref pending, (int)notice);

    /// <summary>The outcome posted since the last take, cleared; <see cref="AdNotice.None"/> when there is none.</summary>
    public static AdNotice Take() => (AdNotice)Interlocked.Exchange(ref pending, (int)AdNotice.None);

    public static void ResetToStart() => Volatile.Write(ref pending, (int)AdNotice.None);
}
