using Brivane.Machine.Screen;

namespace Brivane.SecondMachine.Screen;

/// <summary>What the shared way out needs of this screen: its state changes and the summary's mode.</summary>
public sealed partial class PlayLmn
{
    protected override string SummaryMode => GoLobby_Lmn;

    protected override string ExitQuestionMode => GoLobby_Lmn;

    protected override void ChangeState(string go) => ChangePlayFlow(go);
}
