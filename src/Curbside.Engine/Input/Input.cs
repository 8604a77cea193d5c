using System.Numerics;

namespace Curbside.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

public enum Key
{
    None,
    Escape,
    Back,
    Space,
    Enter,
    F11,
    Left,
    Right,
    Up,
    Down,
    C,
    Tab,
    Shift,
    W,
    A,
    S,
    D,
    H,
    Digit1,
    Digit2,
    Digit3,
    Control,
    V,
    Backspace,
}

/// <summary>The buttons of a gamepad the game reads; the left stick arrives as the d-pad.</summary>
public enum PadButton
{
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
}

/// <summary>
/// Touches and keys for the current frame. Hosts feed raw state (the mouse is touch 0, pressing begins
/// it); positions are screen pixels with y up from the bottom.
/// </summary>
public static class Input
{
    private static readonly List<Touch> Touches = new();
    private static readonly HashSet<Key> Down = new();
    private static readonly HashSet<Key> PressedThisFrame = new();
    private static readonly HashSet<Key> PendingPressed = new();
    private static bool rawPressed;
    private static bool wasPressed;
    private static Vector2 rawPosition;
    private static bool pendingBegin;
    private static bool pendingEnd;
    private static bool rawPressedReleaseNext;
    private static Vector2 lastTouchPosition;
    private static readonly HashSet<PadButton> PadPressedThisFrame = new();
    private static readonly HashSet<PadButton> PadPending = new();
    private static Vector2 lastFramePointer;
    private static bool pointerMoved;
    private static bool keyOrPadUsed;
    private static readonly System.Text.StringBuilder PendingTyped = new();
    private static string typed = string.Empty;

    public static int TouchCount => Touches.Count;

    public static Touch GetTouch(int index) => Touches[index];

    /// <summary>Pointer position in screen pixels (y up).</summary>
    public static Vector2 PointerPosition => rawPosition;

    public static bool PointerHeld => wasPressed;

    /// <summary>Where touch 0 began this frame, if it did.</summary>
    public static bool TryGetNewTouch(out Vector2 position)
    {
        foreach (var t in Touches)
        {
            if (t.Phase == TouchPhase.Began)
            {
                position = t.Position;
                return true;
            }
        }

        position = default;
        return false;
    }

    public static bool GetKeyDown(Key key) => PressedThisFrame.Contains(key);

    /// <summary>The characters typed this frame, in order (for text fields).</summary>
    public static string TypedText => typed;

    /// <summary>Host feed: a character was typed.</summary>
    public static void TypeChar(char c) => PendingTyped.Append(c);

    public static bool GetKey(Key key) => Down.Contains(key);

    /// <summary>A gamepad button went down this frame (any pad).</summary>
    public static bool GetPadDown(PadButton button) => PadPressedThisFrame.Contains(button);

    /// <summary>The pointer moved or pressed this frame (the mouse took over from keys and pads).</summary>
    public static bool PointerActive => pointerMoved || Touches.Count > 0 && Touches[0].Phase == TouchPhase.Began;

    /// <summary>Some key or gamepad button went down this frame.</summary>
    public static bool KeyOrPadUsed => keyOrPadUsed;

    /// <summary>Host feed: a gamepad button went down this frame.</summary>
    public static void PressPad(PadButton button) => PadPending.Add(button);

    /// <summary>Host feed: where the pointer is and whether it is pressed.</summary>
    public static void SetPointer(Vector2 screenPosition, bool pressed)
    {
        rawPosition = screenPosition;
        if (pressed && !rawPressed)
        {
            pendingBegin = true;
        }

        if (!pressed && rawPressed)
        {
            pendingEnd = true;
        }

        rawPressed = pressed;
    }

    /// <summary>Host feed: a key went down this frame.</summary>
    public static void PressKey(Key key)
    {
        PendingPressed.Add(key);
        Down.Add(key);
    }

    public static void ReleaseKey(Key key) => Down.Remove(key);

    internal static void BeginFrame()
    {
        Touches.Clear();
        typed = PendingTyped.Length == 0 ? string.Empty : PendingTyped.ToString();
        PendingTyped.Clear();
        PressedThisFrame.Clear();
        foreach (var k in PendingPressed)
        {
            PressedThisFrame.Add(k);
        }

        PendingPressed.Clear();
        PadPressedThisFrame.Clear();
        foreach (var b in PadPending)
        {
            PadPressedThisFrame.Add(b);
        }

        PadPending.Clear();
        keyOrPadUsed = PressedThisFrame.Count > 0 || PadPressedThisFrame.Count > 0;
        pointerMoved = rawPosition != lastFramePointer;
        lastFramePointer = rawPosition;

        if (pendingBegin)
        {
            Touches.Add(new Touch(0, rawPosition, TouchPhase.Began));
            lastTouchPosition = rawPosition;
            wasPressed = true;
            pendingBegin = false;
            if (pendingEnd)
            {
                // A press and release within one frame: the release follows next frame.
                pendingEnd = false;
                rawPressedReleaseNext = true;
            }

            return;
        }

        if (rawPressedReleaseNext || pendingEnd)
        {
            Touches.Add(new Touch(0, rawPosition, TouchPhase.Ended));
            wasPressed = false;
            pendingEnd = false;
            rawPressedReleaseNext = false;
            return;
        }

        if (wasPressed)
        {
            Touches.Add(new Touch(0, rawPosition, rawPosition == lastTouchPosition ? TouchPhase.Stationary : TouchPhase.Moved));
        }

        lastTouchPosition = rawPosition;
    }

    internal static void Reset()
    {
        Touches.Clear();
        PendingTyped.Clear();
        typed = string.Empty;
        Down.Clear();
        PressedThisFrame.Clear();
        PendingPressed.Clear();
        rawPressed = false;
        wasPressed = false;
        rawPosition = default;
        pendingBegin = false;
        pendingEnd = false;
        rawPressedReleaseNext = false;
        lastTouchPosition = default;
        PadPressedThisFrame.Clear();
        PadPending.Clear();
        lastFramePointer = default;
        pointerMoved = false;
        keyOrPadUsed = false;
    }
}
