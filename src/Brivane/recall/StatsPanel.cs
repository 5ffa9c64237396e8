using Brivane.Platform.Runtime;

namespace Brivane.Recall;

/// <summary>
/// The statistics overlay of the lobby: one machine at a time (the switch shows the other), this session's
/// figures beside all time's, the round still being played counted in both.
/// </summary>
public sealed class StatsPanel : Component
{
    private readonly MachineTotals session = new();
    private readonly MachineTotals allTime = new();

    public TextElement Txt_Title = null!;

    public TextElement Txt_Close = null!;

    public TextElement Txt_SessionHead = null!;

    public TextElement Txt_AllTimeHead = null!;

    public TextElement[] Txt_Captions = [];

    public TextElement Txt_Machine = null!;

    public Button BTN_Machine = null!;

    /// <summary>The figures of this session, one a row.</summary>
    public TextElement[] Txt_Session = [];

    /// <summary>The figures of all time, one a row.</summary>
    public TextElement[] Txt_AllTime = [];

    public RecordedMachine Machine { get; private set; }

    public bool IsOpen => Node.ActiveSelf;

    public void Open(RecordedMachine machine)
    {
        Machine = machine;
        Node.Show();
        Render();
    }

    public void Close() => Node.Hide();

    public void OtherMachine() => Open(Machine == RecordedMachine.Main ? RecordedMachine.Second : RecordedMachine.Main);

    public void Render()
    {
        var texts = new RecallTexts(State.BvData.LanguageMode == 1);
        Txt_Title.Text = texts.StatsTitle;
        Txt_Close.Text = texts.Close;
        Txt_SessionHead.Text = texts.Session;
        Txt_AllTimeHead.Text = texts.AllTime;
        var captions = texts.StatsCaptions;
        for (var row = 0; row < Txt_Captions.Length; row++)
        {
            Txt_Captions[row].Text = captions[row];
        }

        PlayRecords.Figures(Machine, allTime: false, session);
        PlayRecords.Figures(Machine, allTime: true, allTime);
        Txt_Machine.Text = texts.Machine(Machine);
        BTN_Machine.Node.Get<TextElement>("Text")!.Text = texts.Machine(Machine == RecordedMachine.Main ? RecordedMachine.Second : RecordedMachine.Main) + " ⇆";
        for (var row = 0; row < Txt_Session.Length; row++)
        {
            Txt_Session[row].Text = RecallTexts.StatsRow(session, row);
            Txt_AllTime[row].Text = RecallTexts.StatsRow(allTime, row);
        }
    }
}
