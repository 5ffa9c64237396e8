using Brivane.Platform.Runtime;
using Brivane.State;
using static Brivane.Platform.Runtime.NodeKit;

namespace Brivane.Shell;

/// <summary>
/// A strip at the top of every screen once the store has stopped saving (another game took the data
/// folder), so the player knows that nothing from here on is kept. Topmost; it takes no clicks.
/// </summary>
public sealed class SavingStoppedNotice : Component
{
    /// <summary>Above the game and the advertisement cards.</summary>
    public const int DrawOrder = 1_000_001;

    public const string EnglishText = "Not saving: another Brivane has taken this data folder";

    public const string ChineseText = "已停止存檔：另一個 Brivane 正在使用這個資料夾";

    private Func<string?> stopped = () => null;
    private Node strip = null!;
    private TextElement text = null!;

    public bool IsShown => strip.ActiveSelf;

    public string Text => text.Text;

    /// <summary>Puts the notice over <paramref name="engine"/>'s scene; <paramref name="reason"/> is polled every frame (null while saving works).</summary>
    public static SavingStoppedNotice Attach(Engine engine, Func<string?> reason)
    {
        var node = engine.CreateNode("SavingStoppedNotice");
        node.DrawOrder = DrawOrder;
        var notice = node.Add<SavingStoppedNotice>();
        notice.stopped = reason;
        return notice;
    }

    protected override void OnCreated()
    {
        var width = Engine.Screen.Width;
        strip = Child(Node, "Strip", width / 2f, 28f);
        Box(strip, "Back", new Color4(0.55f, 0.05f, 0.05f, 0.92f), 0f, 0f, width, 56f);
        text = Text(strip, "Text", string.Empty, 0f, 0f, width - 40f, 48f, 26f, Color4.White);
        strip.Hide();
    }

    protected override void OnFrame()
    {
        if (strip.ActiveSelf || stopped() is null)
        {
            return;
        }

        text.Text = BvData.English ? EnglishText : ChineseText;
        strip.Show();
    }
}
