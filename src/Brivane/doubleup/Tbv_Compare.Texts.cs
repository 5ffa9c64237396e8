using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.DoubleUp;

public sealed partial class Tbv_Compare
{
    /// <summary>Texts are chosen when shown: language mode 1 is English, anything else Traditional Chinese.</summary>
    private static bool English => BvData.English;

    /// <summary>The caption before the first guess in the life of the play screen.</summary>
    private static string FirstLevelCaption => English ? "Lv 0" : "第1關";

    private static string WinWord => English ? "Win!" : "贏了";

    private static string LoseWord => English ? "Lose" : "輸了";

    private static string LevelCaption(int level)
    {
        var number = TextElement.Format(level);
        return English ? "Lv " + number : "第" + number + "關";
    }
}
