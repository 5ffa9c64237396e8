/*
 * Checks how the second machine's pool, two 777 jackpots and two meters travel between an
 * LmnMachine and the preference store. TestServices.Install has to come first in each test,
 * because MyTools and the machine are given no store and reach the installed one. Get_JpScore
 * takes the pool entry as the sign that anything was saved, and Save_JpScore writes all five
 * values.
 */
using Brivane.Platform;
using Brivane.SecondMachine;
using Brivane.State;

namespace Brivane.Tests.SecondMachine;

/// <summary>Loading and storing the second machine's jackpots and meters.</summary>
public sealed class LmnJackpotStoreTests
{
    [Fact]
    public void Without_a_stored_pool_loading_keeps_the_start_values_even_if_a_meter_is_stored()
    {
        var store = new MemoryPreferenceStore();
        TestServices.Install(prefs: store);
        // A meter and the red jackpot are stored but JpAll is not, so the load must ignore both:
        // 99 and 4 never reach the machine.
        store.SetInt(PrefKeys.Fever01, 4);
        MyTools.SetLong(PrefKeys.Jp777Red, 99);
        var m = new LmnMachine(new ScriptedRandom());

        m.Get_JpScore();

        Assert.Equal((15880L, 25880L, 35880L, 0, 0), (m.Jp_AllScore, m.Jp_777Blue, m.Jp_777Red, m.Fever_01, m.Fever_02));
    }

    [Fact]
    public void Saving_stores_the_five_values_and_saves_once_and_a_new_machine_loads_them()
    {
        var store = new MemoryPreferenceStore();
        TestServices.Install(prefs: store);
        // Red is beyond the int range (2,147,483,647), so the value survives only if it is stored
        // as a long, here as decimal text.
        var saved = new LmnMachine(new ScriptedRandom()) { Jp_AllScore = 1288, Jp_777Blue = 8888, Jp_777Red = 5_000_000_000, Fever_01 = 3, Fever_02 = 7 };

        saved.Save_JpScore();
        var loaded = new LmnMachine(new ScriptedRandom());
        loaded.Get_JpScore();

        Assert.Equal(1, store.SaveCount);
        Assert.Equal("5000000000", store.GetString(PrefKeys.Jp777Red));
        Assert.Equal(7, store.GetInt(PrefKeys.Fever02));
        Assert.Equal((1288L, 8888L, 5_000_000_000L, 3, 7), (loaded.Jp_AllScore, loaded.Jp_777Blue, loaded.Jp_777Red, loaded.Fever_01, loaded.Fever_02));
    }

    [Fact]
    public void An_entry_missing_beside_a_stored_pool_keeps_its_value_rather_than_becoming_0()
    {
        var store = new MemoryPreferenceStore();
        TestServices.Install(prefs: store);
        MyTools.SetLong(PrefKeys.JpAll, 2000);
        store.SetInt(PrefKeys.Fever02, 2);
        var m = new LmnMachine(new ScriptedRandom());

        m.Get_JpScore();

        Assert.Equal((2000L, 25880L, 35880L, 0, 2), (m.Jp_AllScore, m.Jp_777Blue, m.Jp_777Red, m.Fever_01, m.Fever_02));
    }

    [Fact]
    public void The_class_wide_view_reaches_the_store_and_the_random_source_installed_at_call_time()
    {
        // Lmn_Data is shared by the whole process, so it is reset before and after to keep state
        // from leaking between tests. The draws 0, 0, 2 give an all-nine at stake 80: 40 × 80 +
        // 15,880 = 19,080, and the pool restarts at 1,288.
        Lmn_Data.ResetToStart();
        var store = new MemoryPreferenceStore();
        TestServices.Install(prefs: store, random: new ScriptedRandom(0, 0, 2));
        Lmn_Data.TotalBet = 80;

        Lmn_Data.Get_RollFrame();
        Lmn_Data.Save_JpScore();

        Assert.Equal((40 * 80) + 15880, Lmn_Data.WinScoreNum);
        Assert.Equal("1288", store.GetString(PrefKeys.JpAll));
        Lmn_Data.ResetToStart();
        Assert.Equal(15880, Lmn_Data.Jp_AllScore);
    }
}
