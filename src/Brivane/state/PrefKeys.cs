namespace Brivane.State;

/// <summary>Every key the game keeps in the preference store.</summary>
public static class PrefKeys
{
    /// <summary>The player's coins, 64-bit text.</summary>
    public const string Credit = "Vorn022_Credit";

    /// <summary>Wheel tickets, integer.</summary>
    public const string Tickets = "Lmn_Tickets";

    /// <summary>Main machine fever meter I, integer.</summary>
    public const string TbvFever01 = "TbvFever_01";

    /// <summary>Main machine fever meter II, integer.</summary>
    public const string TbvFever02 = "TbvFever_02";

    /// <summary>The play screen's countdown to the next spin-mission reward, integer.</summary>
    public const string AdsCnt = "Ads_cnt";

    /// <summary>Second machine all-nine jackpot pool, 64-bit text; its presence gates reading the five second-machine keys.</summary>
    public const string JpAll = "Jp_All";

    /// <summary>Second machine blue-sevens jackpot, 64-bit text.</summary>
    public const string Jp777Blue = "Jp_777Blue";

    /// <summary>Second machine red-sevens jackpot, 64-bit text.</summary>
    public const string Jp777Red = "Jp_777Red";

    /// <summary>Second machine fever meter 1, integer.</summary>
    public const string Fever01 = "Fever_01";

    /// <summary>Second machine fever meter 2, integer.</summary>
    public const string Fever02 = "Fever_02";

    /// <summary>Keys stored as 64-bit decimal text.</summary>
    public static readonly string[] LongKeys = [Credit, JpAll, Jp777Blue, Jp777Red];

    /// <summary>Keys stored as integers.</summary>
    public static readonly string[] IntKeys = [Tickets, TbvFever01, TbvFever02, AdsCnt, Fever01, Fever02];
}
