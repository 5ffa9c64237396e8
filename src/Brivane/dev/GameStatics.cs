using Brivane.Advertising;
using Brivane.Machine;
using Brivane.Machine.Screen;
using Brivane.SecondMachine;
using Brivane.SecondMachine.Screen;
using Brivane.Shell;
using Brivane.Wheel;

namespace Brivane.State;

/// <summary>
/// Every process-wide static the game keeps, put back to its value at process start in one call. Tests call
/// it between scenarios, as the benchmarks do; the game never does (a process starts once). A new static
/// holder adds its line here. It lives with the development scenes, the one folder that may know every other.
/// </summary>
public static class GameStatics
{
    public static void ResetAll()
    {
        BvData.ResetToStart();
        Tbv_Data.ResetToStart();
        Lmn_Data.ResetToStart();
        AdmobInfo.ResetToStart();
        VideoAdsInfo.ResetToStart();
        Ads.ResetToStart();
        AppOpenAdManager.ResetToStart();
        AdmobController.instance = null;
        Cs_PlayBrivane.Play_PA = Cs_PlayBrivane.PA_Init;
        PlayLmn.Play_PA = PlayLmn.PA_Init;
        Cs_LuckyBonusGame.Play_PA = Cs_LuckyBonusGame.Pa_Ini;
        StartupLoad.Done = false;
        LobbyNotice.ResetToStart();
        ShellSettings.ResetToStart();
        SoundSwitch.IsSoundOff = false;
        Recall.PlayRecords.Reset();
        PlayerSettings.ResetToStart();
        AdNotices.ResetToStart();
        Cs_Notice.ResetToStart();
        Brivane.Platform.Runtime.WebPage.ResetToStart();
    }
}
