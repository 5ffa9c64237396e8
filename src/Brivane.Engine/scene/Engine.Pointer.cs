using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>Pointer dispatch: hover, press and click go to the topmost shown button as last drawn.</summary>
public sealed partial class Engine
{
    /// <summary>
    /// Every press and release of the frame in the order they came, each where the pointer was at that
    /// moment; then the hover follows the pointer to where the frame leaves it.
    /// </summary>
    private void DispatchPointer(ReadOnlySpan<PointerEvent> events)
    {
        if (events.IsEmpty)
        {
            // Input given as states only: a press first, then a release.
            if (Pointer.Pressed)
            {
                PointerChanged(new PointerEvent(Pointer.Position, true));
            }

            if (Pointer.Released)
            {
                PointerChanged(new PointerEvent(Pointer.Position, false));
            }
        }

        for (var i = 0; i < events.Length; i++)
        {
            PointerChanged(events[i]);
        }

        Hover(TopmostButton(Pointer.Position));
    }

    private void PointerChanged(PointerEvent change)
    {
        var hit = TopmostButton(change.Position);
        Hover(hit);
        if (change.Down)
        {
            if (hit is { Interactable: true })
            {
                PressedButton = hit;
                hit.RefreshLook();
                hit.FirePointerDown();
            }

            return;
        }

        if (PressedButton != null)
        {
            var pressed = PressedButton;
            PressedButton = null;
            pressed.RefreshLook();
            if (!pressed.Node.IsDestroyed)
            {
                pressed.FirePointerUp();
                if (pressed == hit && pressed.Interactable && pressed.Node.ActiveInHierarchy)
                {
                    pressed.InvokeClick();
                }
            }
        }
    }

    private void Hover(Button? hit)
    {
        if (hit != HoveredButton)
        {
            var old = HoveredButton;
            HoveredButton = hit;
            old?.RefreshLook();
            hit?.RefreshLook();
        }
    }

    /// <summary>The button on top under <paramref name="point"/> as last drawn; null when nothing or a blocking image is on top.</summary>
    private Button? TopmostButton(Vector2 point)
    {
        for (var i = hitTargets.Count - 1; i >= 0; i--)
        {
            var target = hitTargets[i];
            if (!target.Rect.Contains(point) || (target.Clipped && !target.Clip.Contains(point)) || !target.Node.ActiveInHierarchy)
            {
                continue;
            }

            return target.Button;
        }

        return null;
    }
}
