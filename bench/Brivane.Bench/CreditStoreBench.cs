using System.Globalization;
using BenchmarkDotNet.Attributes;
using Brivane.Platform;
using Brivane.Platform.Storage;
using Brivane.State;

namespace Brivane.Bench;

/// <summary>
/// Storing the credit after a spin in the desktop store, filled with every key the game keeps: as the
/// number (<see cref="MyTools.SetLong"/>), against building its decimal text as the store used to; and
/// the number stored and saved, which hands a snapshot to the writer thread (the memory diagnoser counts
/// every thread, so the writer's formatting and file writes are in that row's figure too).
/// </summary>
[MemoryDiagnoser]
public class CreditStoreBench
{
    private string folder = null!;
    private JsonPreferenceStore store = null!;
    private long credit = 123_456_789;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "brivane-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = JsonPreferenceStore.Open(folder, BenchLog.Instance);
        Services.Install(new ServiceSet { Random = new Xoshiro256Random(1), Log = BenchLog.Instance, Prefs = store });
        foreach (var key in PrefKeys.IntKeys)
        {
            store.SetInt(key, 5);
        }

        foreach (var key in PrefKeys.LongKeys)
        {
            MyTools.SetLong(key, 25_880);
        }

        store.Save();
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>What storing the credit did before: its text built, then stored.</summary>
    [Benchmark(Baseline = true)]
    public void StoreCreditAsText() => store.SetString(PrefKeys.Credit, (++credit).ToString(CultureInfo.InvariantCulture));

    [Benchmark]
    public void StoreCredit() => MyTools.SetLong(PrefKeys.Credit, ++credit);

    [Benchmark]
    public void StoreCreditAndSave()
    {
        MyTools.SetLong(PrefKeys.Credit, ++credit);
        store.Save();
    }
}
