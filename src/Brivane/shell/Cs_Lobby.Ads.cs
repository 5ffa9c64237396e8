using Brivane.Advertising;
using Brivane.Platform;
using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Shell;

/// <summary>Free coins for a watched advertisement: the request and the reward check of every frame.</summary>
public sealed partial class Cs_Lobby
{
    /// <summary>Coins granted for one watched advertisement.</summary>
    public const int FreeCoins = 3000;

    /// <summary>
    /// Asks for a rewarded advertisement. With every network ready, presses alternate: the video network's
    /// rewarded video, then the primary network's rewarded interstitial, and so on; the primary network's
    /// rewarded video serves when the video network was used last and no rewarded interstitial is loaded,
    /// or when the video network has none.
    /// </summary>
    public void BTN_FreeCoins()
    {
        if (AdmobInfo.Rew_IsHandleAdLoaded.Is(AdValues.Yes) && Ads_mode == AdTurn.PrimaryNetwork)
        {
            AdmobInfo.Rew_IsAdInterstitial.Value = AdValues.Show;
            Ads_mode = AdTurn.VideoNetwork;
        }
        else if (!RewardedVideos.Request(ref Ads_mode))
        {
            ShowTip(BvData.English ? "Sorry！No Ad Video. \nPlease try again later!" : "目前無廣告!!\n\n並請開啟手機網路！");
        }

        Ads.Ads_mode.Value = AdValues.Coins;
    }

    /// <summary>Every frame while the rewarded results are the lobby's ("Coins"): each watched advertisement grants its coins.</summary>
    public void Check_Ads_AddCoins()
    {
        if (!Ads.Ads_mode.Is(AdValues.Coins))
        {
            return;
        }

        if (VideoAdsInfo.Ads_Flow.TryTake(AdValues.ShowAds_OK))
        {
            GrantAndStore();
            return;
        }

        if (AdmobInfo.IsVideoShowed.TryTake(AdValues.Show_Ok))
        {
            GrantAndStore();
        }

        if (AdmobInfo.Rew_IsAdInterstitial_Showed.TryTake(AdValues.Show_Ok))
        {
            GrantAndStore();

            // A rewarded video's reward that arrived since the check above is taken and granted, never blanked.
            if (AdmobInfo.IsVideoShowed.TryTake(AdValues.Show_Ok))
            {
                GrantAndStore();
            }
        }
    }

    private void GrantAndStore()
    {
        BvData.MyCoins = CoinCeiling.Add(BvData.MyCoins, FreeCoins);
        ShowTip("+ 3000 \n\n$：" + TextElement.Format(BvData.MyCoins));
        MyTools.SetLong(PrefKeys.Credit, BvData.MyCoins);
        Services.Prefs.Save();
        Txt_MyCredit.SetNumber(BvData.MyCoins);
    }
}
