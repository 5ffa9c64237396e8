using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>Pointer dispatch: hover, press and click go to the topmost shown button as last drawn.</summary>
public sealed partial class Engine
{
    private void DispatchPointer()
    {
        var hit = TopmostButton(Pointer.Position);
        if (hit != HoveredButton)
        {
            var old = HoveredButton;
            HoveredButton = hit;
            old?.RefreshLook();
            hit?.RefreshLook();
        }

        if (Pointer.Pressed && hit is { Interactable: true })
        {
            PressedButton = hit;
            hit.RefreshLook();
            hit.FirePointerDown();
        }

        if (Pointer.Released && PressedButton != null)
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
