using Brivane.Platform;
using Brivane.Platform.Ads;
using Brivane.State;

namespace Brivane.Advertising;

/// <summary>The demo networks as the game runs them: drawing from the seed's own ad stream, their cards in the game's language.</summary>
public static class DemoNetworkSetup
{
    /// <summary>
    /// Networks on <paramref name="time"/>; the first app-open card welcomes when the store holds no credit
    /// yet (the first launch). Held between frames, their callbacks wait for the frame thread (recorded and replayed runs).
    /// </summary>
    public static DemoAdNetworks Create(DemoAdOptions options, ulong seed, TimeProvider time, ILog log, bool heldBetweenFrames)
    {
        var random = new Xoshiro256Random(Xoshiro256Random.StreamSeed(seed, DemoAdNetworks.RandomStream));
        return new DemoAdNetworks(options, random, time, log, heldBetweenFrames)
        {
            EnglishTexts = static () => BvData.English,
            FirstLaunch = !Services.Prefs.HasKey(PrefKeys.Credit),
        };
    }
}
