using Brivane.Shell;
using Brivane.Platform.Runtime;

namespace Brivane.Wheel;

/// <summary>The lucky bonus wheel. Its state is one static text, so the dialog routes to it without a reference.</summary>
public sealed partial class Cs_LuckyBonusGame : ScreenComponent
{
    public const string Pa_Ini = "Pa_Ini";

    /// <summary>The wheel's state; "Pa_Ini" at start and at every creation.</summary>
    public static string Play_PA = Pa_Ini;

    /// <summary>Logs the change of state and sets it.</summary>
    public static void ChangePlayFlow(string Go) => PlayFlow.Change("Lucky Bonus Game: ", ref Play_PA, Go);
}
