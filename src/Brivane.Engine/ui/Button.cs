namespace Brivane.Platform.Runtime;

/// <summary>
/// A clickable image. Its target image is the hit area and shows the look (a picture per look, or a tint
/// when no pictures are given). <see cref="Click"/> fires when the pointer is pressed and released on the
/// button while it is interactable; <see cref="PointerDown"/> and <see cref="PointerUp"/> fire for the press
/// and its release (wherever the pointer is then), for hold-to-repeat. Handlers run between frames.
/// Bound <see cref="Keys"/> press the button exactly as the pointer would, and only where a click could reach it.
/// </summary>
public sealed class Button : Component
{
    private static readonly Color4[] Tints =
        [new(0.92f, 0.92f, 0.92f), Color4.White, new(0.72f, 0.72f, 0.72f), new(0.55f, 0.55f, 0.55f, 0.65f)];

    private readonly Sprite[] looks = [Sprite.None, Sprite.None, Sprite.None, Sprite.None];
    private bool interactable = true;
    private ImageElement? target;
    private Key[] keys = [];
    private Key[] shiftKeys = [];

    public event Action? Click;

    public event Action? PointerDown;

    public event Action? PointerUp;

    /// <summary>The image that is clicked and shows the look: an image on the button's own node (the first one unless set).</summary>
    public ImageElement? Target
    {
        get => target ??= Node.Get<ImageElement>();
        set
        {
            target = value;
            RefreshLook();
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    /// <summary>
    /// Keys that press this button: a key going down is the pointer going down on it, the key going up is the
    /// release and the click. A key acts only when a click could: the button shown, interactable, and the
    /// topmost button at its own centre (so never through a dialog, an overlay or an advertisement card).
    /// When several shown buttons share a key, the one drawn on top wins.
    /// </summary>
    public Key[] Keys
    {
        get => keys;
        set => keys = value ?? [];
    }

    /// <summary>
    /// Keys that press this button while Shift is held (Shift+R lowers where R raises). With Shift held, a key
    /// goes to a reachable button bound here first and only then to one bound in <see cref="Keys"/>.
    /// </summary>
    public Key[] ShiftKeys
    {
        get => shiftKeys;
        set => shiftKeys = value ?? [];
    }

    /// <summary>Bound keys now holding the button down.</summary>
    internal int HeldByKeys { get; set; }

    /// <summary>The look shown now.</summary>
    public ButtonLook Look =>
        !interactable ? ButtonLook.Disabled
        : HeldByKeys > 0 || (Engine.PressedButton == this && Engine.HoveredButton == this) ? ButtonLook.Pressed
        : Engine.HoveredButton == this ? ButtonLook.Hover
        : ButtonLook.Normal;

    /// <summary>Sets the four look pictures (normal, hover, pressed, disabled).</summary>
    public void SetLooks(Sprite normal, Sprite hover, Sprite pressed, Sprite disabled)
    {
        looks[0] = normal;
        looks[1] = hover;
        looks[2] = pressed;
        looks[3] = disabled;
        RefreshLook();
    }

    /// <summary>Presses the button as a click would (tests, keyboard shortcuts); nothing when not interactable.</summary>
    public void InvokeClick()
    {
        if (interactable)
        {
            Click?.Invoke();
        }
    }

    /// <summary>True when <paramref name="key"/> is one of <see cref="Keys"/>.</summary>
    public bool IsBoundTo(Key key) => Array.IndexOf(keys, key) >= 0;

    /// <summary>True when <paramref name="key"/> is one of <see cref="ShiftKeys"/>.</summary>
    public bool IsShiftBoundTo(Key key) => Array.IndexOf(shiftKeys, key) >= 0;

    protected internal override void OnCreated() => RefreshLook();

    internal void FirePointerDown() => PointerDown?.Invoke();

    internal void FirePointerUp() => PointerUp?.Invoke();

    internal void RefreshLook()
    {
        if (!IsAttached)
        {
            return;
        }

        var image = Target;
        if (image == null)
        {
            return;
        }

        var look = (int)Look;
        if (!looks[look].IsNone)
        {
            image.Sprite = looks[look];
            image.LookTint = Color4.White;
        }
        else
        {
            image.LookTint = Tints[look];
        }
    }
}
