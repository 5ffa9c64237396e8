using Brivane.Platform;
using Brivane.Platform.Runtime;

namespace Brivane.Machine.Screen;

/// <summary>
/// One reel window: a strip of four symbol images that scrolls down on the fixed step and lands on the
/// symbol already drawn for its cell. The window decides nothing about the outcome.
/// </summary>
/// <remarks>
/// Offsets here are the strip's vertical offset with up positive (the strip rests at −96 and moves down
/// by lowering it); the node's y axis points down, so the node sits at y = −(shown offset). The steps
/// keep their own offset (<see cref="RollOffset"/>); what is shown moves the same distance on every step
/// of a phase and is interpolated between the last two steps on every frame (see the motion file).
/// The pictures that pass on the strip are drawn from a stream of the window's own
/// (<see cref="Pictures"/>), never from the machine's source, so how long a spin runs (Stop) changes
/// nothing the machine draws later.
/// </remarks>
public sealed partial class Cs_RollBv : Component
{
    /// <summary>Symbol pictures: code s plain at 2s, highlighted at 2s + 1.</summary>
    public Sprite[] Roll_Tx = [];

    /// <summary>Wraps left in the fast phase; the Stop button sets it to 1.</summary>
    public int Roll_Cnt;

    /// <summary>Wraps left in the slow phase.</summary>
    public int Roll_Cnt1;

    /// <summary>The symbol code to land on.</summary>
    public int Roll_Type;

    public string Roll_Pa = Roll_Idle;

    /// <summary>The window's cell number + 1.</summary>
    public int Roll_inx;

    /// <summary>The moving strip; its node's vertical offset is the scroll position.</summary>
    public ImageElement Roll = null!;

    /// <summary>The strip's four symbol images, image 0 on top.</summary>
    public ImageElement[] Roll_Img = new ImageElement[4];

    /// <summary>Background shown during bonus spins.</summary>
    public ImageElement Roll_BoxBG = null!;

    /// <summary>Win box; shown by the play screen on winning cells.</summary>
    public ImageElement Roll_Box02 = null!;

    public bool Roll_Ok;

    public bool IsWin;

    public float NowTimer;

    public bool _show;

    public int[] Bonus01_F = [];

    public int[] Bonus02_F = [];

    /// <summary>One symbol height in units: the strip's pitch and the window's size.</summary>
    public const float SymbolHeight = 96f;

    private const float RestOffset = -96f;
    private const float FastMove = 24f;
    private const float SlowMove = 6f;
    private const float FlashSeconds = 0.3f;

    private static readonly Color4 Bonus01Colour = Color4.FromBytes(253, 255, 94);
    private static readonly Color4 Bonus02Colour = Color4.FromBytes(253, 135, 255);

    private IRandom? pictures;

    /// <summary>The steps' offset of the strip, up positive (see the remarks); set from outside, the strip is shown there at once.</summary>
    public float RollOffset
    {
        get => offset;
        set
        {
            offset = value;
            Settle();
        }
    }

    /// <summary>
    /// The draws of the pictures passing on the strip: a stream of this window's own, made from the game's
    /// seed and the cell, so a run with the same seed shows the same pictures.
    /// </summary>
    public IRandom Pictures
    {
        get => pictures ??= new Xoshiro256Random(Xoshiro256Random.StreamSeed(
            Services.Random is Xoshiro256Random game ? game.Seed : PictureSeed, PictureStream + Roll_inx));
        set => pictures = value;
    }

    private const ulong PictureSeed = 0x5EED;
    private const long PictureStream = 0x7EE1;

    protected override void OnCreated()
    {
        Roll_Pa = Roll_Idle;
        Bonus01_F = [5, 10, 6, 10, 7, 10, 10, 11];
        Bonus02_F = [8, 10, 9, 10, 8, 10, 10, 9];
    }

    protected override void OnStart() => Roll_Box02.Node.Hide();

    /// <summary>Set once by the play screen before its first frame, for cell <paramref name="_inx"/>.</summary>
    public void SetIni(Sprite[] _Spr, int _inx)
    {
        Roll_Tx = _Spr;
        Roll_inx = _inx + 1;
        Roll_Cnt = (4 * _inx) + 20;
        Roll_Img[1].Sprite = Plain(Pictures.Range(0, 9));
    }

    /// <summary>Starts a main-game spin landing on <paramref name="mode"/>; the pictures on the strip stay.</summary>
    public void Go(int mode)
    {
        Begin(mode, Roll_0);
        Roll_BoxBG.Color = Color4.White;
        Roll.Color = Color4.White;
        Roll_BoxBG.Node.Hide();
        Roll_Box02.Node.Hide();
        IsWin = false;
    }

    /// <summary>Starts a bonus game I spin landing on <paramref name="mode"/>.</summary>
    public void Bouns01_Go(int mode) => BonusGo(mode, Bonus01_Roll_0, Bonus01Colour, Bonus01_F);

    /// <summary>Starts a bonus game II spin landing on <paramref name="mode"/>.</summary>
    public void Bouns02_Go(int mode) => BonusGo(mode, Bonus02_Roll_0, Bonus02Colour, Bonus02_F);

    /// <summary>Starts the win flashing: the first toggle, 0.3 s later, shows the highlighted picture.</summary>
    public void ShowWin()
    {
        IsWin = true;
        _show = false;
        NowTimer = Now;
    }

    private void Begin(int mode, string state)
    {
        Roll_Type = mode;
        Roll_Cnt = (4 * Roll_inx) + 16;
        Roll_Pa = state;
        Roll_Ok = false;
    }

    private void BonusGo(int mode, string state, Color4 colour, int[] symbols)
    {
        Begin(mode, state);
        Roll.Color = colour;
        IsWin = false;
        for (var i = 3; i >= 0; i--)
        {
            Roll_Img[i].Sprite = Plain(symbols[Pictures.Range(0, 8)]);
        }

        Roll_BoxBG.Node.Show();
        Roll_Box02.Node.Hide();
    }

    private Sprite Plain(int code) => Picture(2 * code);

    private Sprite Picture(int index) => (uint)index < (uint)Roll_Tx.Length ? Roll_Tx[index] : Sprite.None;
}
