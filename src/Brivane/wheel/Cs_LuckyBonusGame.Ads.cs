using Brivane.Advertising;
using Brivane.Shell;
using Brivane.State;

namespace Brivane.Wheel;

/// <summary>Tickets for advertisements: the request from the wheel's button, and the reward check of every frame.</summary>
public sealed partial class Cs_LuckyBonusGame
{
    /// <summary>Asks for a rewarded video, alternating between the networks when both have one; the reward is the wheel's.</summary>
    public void Fun_MyBTN_Ads()
    {
        if (!RewardedVideos.Request(ref Ads_mode))
        {
            ShowTip(BvData.English ? "Sorry！No Ad Video. \nPlease try again later!" : "目前無影片!!", string.Empty, string.Empty, "OK", Cs_MsgTip.Nothing);
        }

        Ads.Ads_mode.Value = AdValues.Tickets;
    }

    /// <summary>Every frame, whatever the rewarded-results owner reads: a watched video gives two tickets.</summary>
    public void Check_Ads_Add_Tickets()
    {
        if (VideoAdsInfo.Ads_Flow.TryTake(AdValues.ShowAds_OK) || AdmobInfo.IsVideoShowed.TryTake(AdValues.Show_Ok))
        {
            BvData.MyTickets += 2;
            MyTickets.SetNumber(BvData.MyTickets);
            ShowTip(BvData.English ? "+ 2 Tickets " : "+ 2 彩票 ", string.Empty, string.Empty, "OK", Cs_MsgTip.Nothing);
            StoreTickets();
        }
    }
}
