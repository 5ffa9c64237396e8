using BenchmarkDotNet.Attributes;
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;
using Brivane.Templates;

namespace Brivane.Bench;

/// <summary>
/// One frame of the main machine's play screen in auto-play (spins, wins counted in, fever checks, bonus
/// games, the meters and every text), headless: the steady per-frame path must not allocate.
/// </summary>
[MemoryDiagnoser]
public class PlayScreenBench
{
    private Engine engine = null!;
    private Cs_PlayBrivane screen = null!;
    private FrameInput input;

    [GlobalSetup]
    public void Setup()
    {
        var prefs = new MemoryPreferenceStore();
        Services.Install(new ServiceSet { Random = new Xoshiro256Random(1), Log = NullLog.Instance, Prefs = prefs });
        GameStatics.ResetAll();

        // No spin mission in the way: the figure is the play itself.
        prefs.SetInt(PrefKeys.AdsCnt, int.MaxValue);
        engine = new Engine(new SilentAudio(), new HeadlessHost(), GameTemplates.Content(), NullLog.Instance);
        screen = engine.Create(PlayBrivaneTemplate.Path)!.Get<Cs_PlayBrivane>()!;
        input = new FrameInput(1.0 / 60.0, PointerState.Away, KeyboardState.None);
        engine.Step(input);
        screen.Fun_BTN_BetRed();
        screen.Fun_BTN_BetBlue();
        screen.Fun_MyBTN_AutoPlay();

        // Warm up past the first spins, bonus banners and count texts.
        for (var i = 0; i < 200_000; i++)
        {
            KeepPlaying();
            engine.Step(input);
        }
    }

    [Benchmark]
    public int AutoPlayFrame()
    {
        KeepPlaying();
        engine.Step(input);
        return engine.DrawList.Count;
    }

    /// <summary>A bonus game's win message waits for its OK, which the player would press; the credit never runs dry.</summary>
    private void KeepPlaying()
    {
        if (Cs_PlayBrivane.Play_PA == Cs_PlayBrivane.PA_Ads_Wait)
        {
            screen.Cs_Tip.MyBTN_OK();
        }

        if (Tbv_Data.MyCoins < 100_000)
        {
            Tbv_Data.MyCoins += 1_000_000;
        }
    }
}
