/*
 * Checks the process-wide Services holder: what it answers when a service is absent, and how
 * installations nest. Services.Install swaps in a ServiceSet and returns a handle whose disposal
 * restores the set that was there before.
 */
using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.Tests.Advertising.Fixtures;

namespace Brivane.Tests.Platform;

public sealed class ServicesTests
{
    [Theory]
    [InlineData("random source")]
    [InlineData("debug log")]
    [InlineData("preference store")]
    public void A_service_never_installed_fails_at_first_use_and_names_itself(string service)
    {
        using var none = Services.Install(ServiceSet.None);

        // The property has to be read inside the lambda, because the read is what throws. The cast
        // to object gives the differently typed arms a common type.
        var error = Assert.Throws<InvalidOperationException>(() => service switch
        {
            "random source" => Services.Random,
            "debug log" => Services.Log,
            _ => (object)Services.Prefs,
        });

        Assert.Contains("No " + service + " is installed", error.Message);
        Assert.Contains("Services.Install", error.Message);
    }

    [Fact]
    public void Without_ad_clients_a_set_offers_no_advertisements()
    {
        using var installed = Services.Install(new ServiceSet { Log = NullLog.Instance });

        Assert.Same(SilentAdClient.Instance, Services.PrimaryAds);
        Assert.Same(SilentAdClient.Instance, Services.VideoAds);
    }

    [Fact]
    public void Disposing_an_installation_puts_back_the_set_it_replaced_once()
    {
        var host = TestServices.Install();
        var ads = Services.Install(host with { PrimaryAds = new ScriptedPrimaryAdClient() });
        Assert.IsType<ScriptedPrimaryAdClient>(Services.PrimaryAds);
        Assert.Same(host.Random, Services.Random);

        ads.Dispose();
        Assert.Same(host, Services.Installed);

        var later = TestServices.Install();
        // A second Dispose must do nothing; restoring again would push host back over the newer
        // set.
        ads.Dispose();
        Assert.Same(later, Services.Installed);
    }
}
