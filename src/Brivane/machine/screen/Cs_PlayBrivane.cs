using Brivane.Shell;
using Brivane.Platform.Runtime;

namespace Brivane.Machine.Screen;

/// <summary>The main machine's play screen. Its state is one static text, so overlays route to it without a reference.</summary>
public sealed partial class Cs_PlayBrivane : ScreenComponent
{
    public const string PA_Init = "PA_Init";

    /// <summary>The screen's state; "PA_Init" before any play screen exists.</summary>
    public static string Play_PA = PA_Init;

    /// <summary>Logs the change of state and sets it.</summary>
    public static void ChangePlayFlow(string Go) => PlayFlow.Change("Tbv_PlayBV: ", ref Play_PA, Go);
}
