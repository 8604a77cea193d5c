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
    };

    public static void Poll()
    {
        // Touches count from the bottom-left corner; raylib's mouse from the top-left.
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, Screen.Height - mouse.Y);
        Input.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            UiEvents.Scroll(position, wheel);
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
    }
}
