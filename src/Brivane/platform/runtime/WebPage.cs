namespace Brivane.Platform.Runtime;

/// <summary>Opens web pages, accepting only absolute http and https addresses.</summary>
public static class WebPage
{
    /// <summary>Asks the host to open <paramref name="address"/>; anything but http(s) is refused with a log line.</summary>
    public static bool TryOpen(IHostPlatform host, string address, ILog log)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Error("Web page refused, not an http or https address: " + address);
            return false;
        }

        host.OpenWebPage(uri);
        return true;
    }
}
