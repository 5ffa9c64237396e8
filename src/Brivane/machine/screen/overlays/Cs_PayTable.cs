using Brivane.Platform.Runtime;

namespace Brivane.Machine.Screen;

/// <summary>
/// The pay table: three pages, one tab each. The chosen tab's label is yellow and its page shown; the
/// others are grey and hidden. The first page is chosen once, before the first frame, so reopening the
/// table shows the page last chosen.
/// </summary>
public sealed class Cs_PayTable : Component
{
    /// <summary>The label colour of the chosen tab.</summary>
    public static readonly Color4 ChosenTab = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>The label colour of the other tabs.</summary>
    public static readonly Color4 OtherTab = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The pages.</summary>
    public Node[] RuleOnj = new Node[3];

    /// <summary>The page tabs.</summary>
    public Button[] MyBTN = new Button[3];

    /// <summary>The close button; the template binds it to <see cref="ExitUI"/>.</summary>
    public Button BTN_Exit = null!;

    /// <summary>The page shown now (the first shown one), 0 when none is.</summary>
    public int ShownPage
    {
        get
        {
            for (var i = 0; i < RuleOnj.Length; i++)
            {
                if (RuleOnj[i].ActiveSelf)
                {
                    return i;
                }
            }

            return 0;
        }
    }

    protected override void OnStart() => Do_Btn(0);

    public void Btn_01() => Do_Btn(0);

    public void Btn_02() => Do_Btn(1);

    public void Btn_03() => Do_Btn(2);

    /// <summary>The page before the shown one, the last after the first (the Left key).</summary>
    public void PreviousPage() => Do_Btn((ShownPage + RuleOnj.Length - 1) % RuleOnj.Length);

    /// <summary>The page after the shown one, the first after the last (the Right key).</summary>
    public void NextPage() => Do_Btn((ShownPage + 1) % RuleOnj.Length);

    /// <summary>Hides the pay table.</summary>
    public void ExitUI() => Node.Hide();

    /// <summary>Shows page <paramref name="_inx"/> and lights its tab; hides the other pages and greys their tabs.</summary>
    public void Do_Btn(int _inx)
    {
        for (var i = 0; i < 3; i++)
        {
            var chosen = i == _inx;
            SetBtn(MyBTN[i], chosen);
            RuleOnj[i].SetActive(chosen);
        }
    }

    /// <summary>Colours the label (the child "Text") of <paramref name="btn"/>: yellow when <paramref name="sw"/>, grey otherwise.</summary>
    public void SetBtn(Button btn, bool sw)
    {
        var label = btn.Node.Get<TextElement>("Text");
        if (label != null)
        {
            label.Color = sw ? ChosenTab : OtherTab;
        }
    }
}
