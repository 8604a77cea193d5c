/*
 * Turns raylib's polled device state into calls on the engine's input, once per call of Poll.
 * Mouse, wheel, typed text and keys go first, then each connected pad's buttons and left stick.
 * Key presses and releases are both passed on, while pads only send presses. The stick is the one
 * device that needs memory between frames: two arrays, indexed by pad, hold its current direction
 * and the time left until it repeats, so Poll is meant to run exactly once per drawn frame.
 */
using System.Numerics;
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Platform;

/// <summary>Feeds the mouse (as touch 0), the wheel and the game's keys into the engine each frame.</summary>
internal static class DesktopInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.C, Key.C),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.W, Key.W),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.H, Key.H),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Kp1, Key.Digit1),
        (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.LeftControl, Key.Control),
        (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftSuper, Key.Control),
        (KeyboardKey.RightSuper, Key.Control),
        (KeyboardKey.V, Key.V),
        (KeyboardKey.Backspace, Key.Backspace),
    };

    private static readonly (GamepadButton Raylib, PadButton Engine)[] PadButtons =
    {
        (GamepadButton.LeftFaceUp, PadButton.DpadUp),
        (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
    };

    // Pads are looked for every frame, so one plugged in or out while playing is picked up or dropped.
    private const int MaxPads = 4;
    /// <summary>
    /// Two thresholds keep a stick hovering near one value from pressing over and over: 0.5 does
    /// not start a press, but keeps one that has started.
    /// </summary>
    private const float StickOn = 0.6f;
    private const float StickOff = 0.3f;
    private const float StickRepeatSeconds = 0.22f;
    /// <summary>
    /// Null means the stick is at rest, and the next push must then reach the higher threshold.
    /// </summary>
    private static readonly PadButton?[] StickHeld = new PadButton?[MaxPads];
    private static readonly float[] StickRepeat = new float[MaxPads];

    public static void Poll()
    {
        // Touches count from the bottom-left corner; raylib's mouse from the top-left.
        var mouse = Raylib.GetMousePosition();
        // With a screen height of 960, a mouse y of 100 becomes 860.
        var position = new Vector2(mouse.X, Screen.Height - mouse.Y);
        Input.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            UiEvents.Scroll(position, wheel);
        }

        // Typed characters for text fields; raylib queues them as code points.
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            // Code points from 0x10000 up need two chars, and the cast would cut them to a wrong
            // one, so they are dropped.
            if (c < 0x10000)
            {
                Input.TypeChar((char)c);
            }
        }

        foreach (var (rl, key) in Keys)
        {
            if (Raylib.IsKeyPressed(rl))
            {
                Input.PressKey(key);
            }
            else if (Raylib.IsKeyReleased(rl))
            {
                Input.ReleaseKey(key);
            }
        }

        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                // Forgets the direction, so a pad that comes back starts from rest instead of
                // resuming an old repeat.
                StickHeld[pad] = null;
                continue;
            }

            foreach (var (rl, button) in PadButtons)
            {
                if (Raylib.IsGamepadButtonPressed(pad, rl))
                {
                    Input.PressPad(button);
                }
            }

            PollStick(pad);
        }
    }

    // The left stick as the d-pad: a push past the threshold presses once, held it repeats.
    private static void PollStick(int pad)
    {
        var x = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY);
        PadButton? dir = null;
        var m = Math.Max(Math.Abs(x), Math.Abs(y));
        if (m >= (StickHeld[pad] == null ? StickOn : StickOff))
        {
            // The stronger axis wins and a tie goes to horizontal; positive y is down, so x 0.5
            // with y -0.7 gives DpadUp.
            dir = Math.Abs(x) >= Math.Abs(y) ? (x > 0 ? PadButton.DpadRight : PadButton.DpadLeft) : (y > 0 ? PadButton.DpadDown : PadButton.DpadUp);
        }

        if (dir == null)
        {
            StickHeld[pad] = null;
            return;
        }

        // Also true when the stick swings from one direction to another without passing the
        // centre, so the new one presses at once.
        if (dir != StickHeld[pad])
        {
            StickHeld[pad] = dir;
            // The first repeat waits twice the interval, 0.44 s, and later ones 0.22 s.
            StickRepeat[pad] = StickRepeatSeconds * 2;
            Input.PressPad(dir.Value);
            return;
        }

        StickRepeat[pad] -= Raylib.GetFrameTime();
        if (StickRepeat[pad] <= 0)
        {
            // Set anew rather than added to, so a long frame gives one repeat and no burst
            // afterwards.
            StickRepeat[pad] = StickRepeatSeconds;
            Input.PressPad(dir.Value);
        }
    }
}
