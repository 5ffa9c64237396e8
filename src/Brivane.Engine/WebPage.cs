namespace Brivane.Platform.Runtime;

/// <summary>Opens web pages, accepting only absolute http and https addresses.</summary>
public static class WebPage
{
    private static int failed;

    /// <summary>Notes that a page could not be opened; the host may call it from any thread, even after the request returned.</summary>
    public static void ReportFailure() => Volatile.Write(ref failed, 1);

    /// <summary>True once after a page could not be opened (for the screen's notice).</summary>
    public static bool TakeFailure() => Interlocked.Exchange(ref failed, 0) == 1;

    public static void ResetToStart() => Volatile.Write(ref failed, 0);

    /// <summary>Asks the host to open <paramref name="address"/>; anything but http(s) is refused with a log line.</summary>
    public static bool TryOpen(IHostPlatform host, string address, ILog log)
    {
        if (!TryParse(address, out var uri))
        {
            log.Error("Web page refused, not an http or https address: " + address);
            ReportFailure();
            return false;
        }

        host.OpenWebPage(uri);
        return true;
    }

    /// <summary>True for an absolute http or https address, the only kind a web page is opened for.</summary>
    public static bool IsWebAddress(string address) => TryParse(address, out _);

    private static bool TryParse(string address, out Uri uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri!) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
