namespace Brivane.Platform.Runtime;

/// <summary>Key bindings: a bound key presses its button as the pointer would, where a click could reach it.</summary>
public sealed partial class Engine
{
    /// <summary>The button each held key went down on, by key.</summary>
    private readonly Button?[] keyHolders = new Button?[128];

    /// <summary>The keyboard of the current frame.</summary>
    public KeyboardState Keys { get; private set; }

    private void DispatchKeys()
    {
        var pressed = Keys.Pressed;
        for (var key = pressed.First(); key != Key.None; pressed = pressed.Without(key), key = pressed.First())
        {
            PressBoundButton(key);
        }

        var released = Keys.Released;
        for (var key = released.First(); key != Key.None; released = released.Without(key), key = released.First())
        {
            ReleaseBoundButton(key);
        }
    }

    private void PressBoundButton(Key key)
    {
        if (keyHolders[(int)key] != null)
        {
            return;
        }

        var button = ReachableButton(key);
        if (button == null)
        {
            return;
        }

        keyHolders[(int)key] = button;
        HoldDown(button);
    }

    /// <summary>A key or pad button goes down on <paramref name="button"/>: held, as the pointer holds it.</summary>
    private static void HoldDown(Button button)
    {
        button.HeldByKeys++;
        button.RefreshLook();
        button.FirePointerDown();
    }

    private void ReleaseBoundButton(Key key)
    {
        var button = keyHolders[(int)key];
        if (button == null)
        {
            return;
        }

        keyHolders[(int)key] = null;
        LetGo(button, click: true);
    }

    /// <summary>What held <paramref name="button"/> goes up: a click where one could reach it (unless <paramref name="click"/> is false).</summary>
    private void LetGo(Button button, bool click)
    {
        button.HeldByKeys--;
        if (button.Node.IsDestroyed)
        {
            return;
        }

        button.RefreshLook();
        button.FirePointerUp();
        if (click && IsReachable(button))
        {
            button.InvokeClick();
        }
    }

    /// <summary>
    /// The button bound to <paramref name="key"/> that a click would reach, the topmost first; with Shift held a
    /// button bound to Shift and the key comes first. Null when none.
    /// </summary>
    private Button? ReachableButton(Key key)
    {
        var shifted = Keys.IsHeld(Key.Shift) || Keys.IsPressed(Key.Shift);
        return (shifted ? ReachableButton(key, shift: true) : null) ?? ReachableButton(key, shift: false);
    }

    private Button? ReachableButton(Key key, bool shift)
    {
        for (var i = hitTargets.Count - 1; i >= 0; i--)
        {
            var button = hitTargets[i].Button;
            if (button != null && (shift ? button.IsShiftBoundTo(key) : button.IsBoundTo(key)) && IsReachable(button))
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>Shown, interactable and the topmost button at its own centre, as last drawn.</summary>
    private bool IsReachable(Button button)
    {
        if (!button.Interactable || button.Node.IsDestroyed || !button.Node.ActiveInHierarchy)
        {
            return false;
        }

        for (var i = hitTargets.Count - 1; i >= 0; i--)
        {
            if (hitTargets[i].Button == button)
            {
                return TopmostButton(hitTargets[i].Rect.Center) == button;
            }
        }

        return false;
    }
}
