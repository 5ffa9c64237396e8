using Brivane.Advertising;
using Brivane.Platform.Runtime;
using Brivane.State;

namespace Brivane.Shell;

/// <summary>
/// A short notice over a screen that tells the player why something did nothing: shown for a moment, then
/// faded out, never taking a click or a key, never changing the screen's state. The topmost screen's
/// notice also tells of advertisements that gave nothing (<see cref="AdNotices"/>).
/// </summary>
public sealed class Cs_Notice : Component
{
    /// <summary>How long a notice stays, its last part fading.</summary>
    public const float ShowSeconds = 1.8f, FadeSeconds = 0.4f;

    /// <summary>The plate with the text; the component's own node stays shown so it can count the time.</summary>
    public Node Panel = null!;

    public ImageElement Img_Panel = null!;

    public TextElement Txt_Notice = null!;

    /// <summary>Every live notice, oldest first: the last one is the topmost screen's.</summary>
    private static readonly List<Cs_Notice> Live = [];

    private Color4 panelColour, textColour;
    private float shownAt;

    /// <summary>True while a notice is on screen.</summary>
    public bool IsShowing => Panel.ActiveSelf;

    /// <summary>Shows <paramref name="text"/> in the game's language, replacing one already shown.</summary>
    public void Show(NoticeText text)
    {
        Txt_Notice.Text = BvData.English ? text.English : text.Chinese;
        shownAt = Now;
        SetAlpha(1f);
        Panel.Show();
    }

    /// <summary>Forgets every live notice (a fresh process in tests).</summary>
    public static void ResetToStart() => Live.Clear();

    protected override void OnCreated()
    {
        panelColour = Img_Panel.Color;
        textColour = Txt_Notice.Color;
        Panel.Hide();
        Live.Add(this);
    }

    protected override void OnDestroyed() => Live.Remove(this);

    protected override void OnFrame()
    {
        if (Live.Count > 0 && Live[^1] == this && NoticeText.For(AdNotices.Take()) is { } adNotice)
        {
            Show(adNotice);
        }

        if (!Panel.ActiveSelf)
        {
            return;
        }

        var left = ShowSeconds - (Now - shownAt);
        if (left <= 0f)
        {
            Panel.Hide();
            return;
        }

        SetAlpha(Math.Clamp(left / FadeSeconds, 0f, 1f));
    }

    private void SetAlpha(float alpha)
    {
        Img_Panel.Color = panelColour.WithAlpha(panelColour.A * alpha);
        Txt_Notice.Color = textColour.WithAlpha(textColour.A * alpha);
    }
}
