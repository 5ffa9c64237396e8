using System.Numerics;

namespace Brivane.Platform.Runtime;

/// <summary>
/// The gamepad: the D-pad and the left stick move a visible focus between the buttons a click could reach
/// (a screen that binds Up, Down, Left or Right to a button keeps that meaning), A presses the focused
/// button, and the other buttons press what their keys would: B Esc, Start Enter, X double-up (D), Y
/// auto-play (A), the shoulders raise the bets (R, B; the stake on the second machine) and the triggers
/// lower them (Shift+R, Shift+B). A pad that comes or goes lets go of what it held without a click.
/// </summary>
public sealed partial class Engine
{
    /// <summary>How far the stick must lean to move the focus, and the wait before a held lean moves it again.</summary>
    public const float StickThreshold = 0.5f;

    public const double StickRepeatSeconds = 0.35;

    private const int PadButtonCount = 13;

    /// <summary>Each pad button's keys, tried in order (the first with a reachable button wins); Shift is marked.</summary>
    private static readonly (Key Key, bool Shift)[][] PadKeys =
    [
        [(Key.Up, false)],
        [(Key.Down, false)],
        [(Key.Left, false)],
        [(Key.Right, false)],
        [],
        [(Key.Escape, false)],
        [(Key.D, false)],
        [(Key.A, false)],
        [(Key.R, false), (Key.Up, false)],
        [(Key.B, false), (Key.Up, false)],
        [(Key.R, true), (Key.Down, false)],
        [(Key.B, true), (Key.Down, false)],
        [(Key.Enter, false)],
    ];

    private static readonly Vector2[] Directions = [new(0f, -1f), new(0f, 1f), new(-1f, 0f), new(1f, 0f)];

    private readonly Button?[] padHolders = new Button?[PadButtonCount];
    private GamepadButtons padHeld;
    private int stickLean = -1;
    private double stickRepeatAt;

    /// <summary>The gamepad of the current frame.</summary>
    public GamepadState Gamepad { get; private set; }

    /// <summary>The button the gamepad's focus is on, or null.</summary>
    public Button? FocusedButton { get; private set; }

    /// <summary>True once the gamepad moved or used the focus, until the pointer is pressed: the focus is drawn only then.</summary>
    public bool FocusShown { get; private set; }

    private void DispatchGamepad()
    {
        if (Pointer.Pressed)
        {
            FocusShown = false;
        }

        var pad = Gamepad;
        if (!pad.Connected)
        {
            // Unplugged (or never there): whatever it held is let go of, and nothing is clicked.
            for (var i = 0; i < padHolders.Length; i++)
            {
                if (padHolders[i] is { } button)
                {
                    padHolders[i] = null;
                    LetGo(button, click: false);
                }
            }

            padHeld = GamepadButtons.None;
            stickLean = -1;
            return;
        }

        var pressed = pad.Held & ~padHeld;
        var released = padHeld & ~pad.Held;
        padHeld = pad.Held;
        for (var i = 0; i < PadButtonCount; i++)
        {
            var bit = (GamepadButtons)(1 << i);
            if ((pressed & bit) != 0)
            {
                PadDown(i);
            }

            if ((released & bit) != 0 && padHolders[i] is { } button)
            {
                padHolders[i] = null;
                LetGo(button, click: true);
            }
        }

        Lean(pad);
    }

    private void PadDown(int index)
    {
        if (padHolders[index] != null)
        {
            return;
        }

        var button = index == 4 ? FocusedReachable() : PadButton(index);
        if (button == null)
        {
            if (index < 4)
            {
                MoveFocus(index);
            }
            else if (index == 4)
            {
                // A with nothing focused yet shows where the focus starts.
                MoveFocus(-1);
            }

            return;
        }

        FocusShown |= index == 4;
        padHolders[index] = button;
        HoldDown(button);
    }

    /// <summary>The button a pad button's keys reach now; null when none.</summary>
    private Button? PadButton(int index)
    {
        foreach (var (key, shift) in PadKeys[index])
        {
            if (ReachableButton(key, shift) is { } button)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>The stick leans like a D-pad press: once when it crosses the threshold, again every <see cref="StickRepeatSeconds"/> while it stays.</summary>
    private void Lean(GamepadState pad)
    {
        var lean = Math.Abs(pad.StickX) >= Math.Abs(pad.StickY)
            ? pad.StickX >= StickThreshold ? 3 : pad.StickX <= -StickThreshold ? 2 : -1
            : pad.StickY >= StickThreshold ? 1 : pad.StickY <= -StickThreshold ? 0 : -1;
        if (lean < 0 || !float.IsFinite(pad.StickX) || !float.IsFinite(pad.StickY))
        {
            stickLean = -1;
            return;
        }

        if (lean == stickLean && Time < stickRepeatAt)
        {
            return;
        }

        stickRepeatAt = Time + StickRepeatSeconds;
        stickLean = lean;
        if (PadButton(lean) is { } bound)
        {
            // A screen's own meaning of the direction: pressed and let go at once.
            HoldDown(bound);
            LetGo(bound, click: true);
        }
        else
        {
            MoveFocus(lean);
        }
    }

    private Button? FocusedReachable() => FocusedButton is { } focused && IsReachable(focused) ? focused : null;

    /// <summary>
    /// Moves the focus to the nearest reachable button in <paramref name="direction"/> (0 up, 1 down, 2 left,
    /// 3 right), preferring ones in line; with no focus yet (or -1) it goes to the reachable button nearest
    /// the screen's centre.
    /// </summary>
    private void MoveFocus(int direction)
    {
        FocusShown = true;
        var from = FocusedReachable();
        var origin = from is null ? new Vector2(Screen.Width / 2f, Screen.Height / 2f) : RectOf(from).Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        for (var i = hitTargets.Count - 1; i >= 0; i--)
        {
            var button = hitTargets[i].Button;
            if (button == null || button == from || !IsReachable(button))
            {
                continue;
            }

            var offset = hitTargets[i].Rect.Center - origin;
            float score;
            if (from is null || direction < 0)
            {
                score = offset.Length();
            }
            else
            {
                var along = Vector2.Dot(offset, Directions[direction]);
                if (along <= 1f)
                {
                    continue;
                }

                var across = Math.Abs((offset.X * Directions[direction].Y) - (offset.Y * Directions[direction].X));
                score = along + (2f * across);
            }

            if (score < bestScore)
            {
                (best, bestScore) = (button, score);
            }
        }

        if (best != null)
        {
            FocusedButton = best;
        }
    }

    /// <summary>The focus frame over the focused button, drawn last, while the gamepad is in use.</summary>
    private void DrawFocus()
    {
        if (!FocusShown || FocusedReachable() is not { } focused)
        {
            return;
        }

        var r = RectOf(focused);
        const float t = 5f;
        var gold = new Color4(1f, 0.86f, 0.2f, 1f);
        DrawList.Add(new DrawCommand { Kind = DrawKind.Rect, Bounds = new RectF(r.X - t, r.Y - t, r.Width + (2 * t), t), Color = gold });
        DrawList.Add(new DrawCommand { Kind = DrawKind.Rect, Bounds = new RectF(r.X - t, r.Bottom, r.Width + (2 * t), t), Color = gold });
        DrawList.Add(new DrawCommand { Kind = DrawKind.Rect, Bounds = new RectF(r.X - t, r.Y, t, r.Height), Color = gold });
        DrawList.Add(new DrawCommand { Kind = DrawKind.Rect, Bounds = new RectF(r.Right, r.Y, t, r.Height), Color = gold });
    }

    private RectF RectOf(Button button)
    {
        for (var i = hitTargets.Count - 1; i >= 0; i--)
        {
            if (hitTargets[i].Button == button)
            {
                return hitTargets[i].Rect;
            }
        }

        return default;
    }
}
