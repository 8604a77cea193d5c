using System.Numerics;

namespace Curbside.Engine;

/// <summary>Marks the button that Enter presses on its layer when nothing else has the focus.</summary>
public sealed class FocusDefault : Behaviour
{
}

/// <summary>
/// Keyboard and gamepad focus over the buttons and toggles of the UI. The focus lives on the topmost
/// layer that has a usable button: Tab and Shift+Tab step through it in reading order (rows from the
/// top, left to right, or right to left), the arrows and the d-pad go to the nearest button that way,
/// Enter, Space or the pad's A press it. The host draws the ring around <see cref="Focused"/> while
/// <see cref="RingVisible"/>; the pointer moving hides it until a key or a pad button is used again.
/// A passive layer (a game screen under no dialog) leaves the arrows, Enter and Space to the game until
/// Tab brings the focus into it; stepping past its last button hands them back.
/// </summary>
public static class UiFocus
{
    private const float MinStep = 1f;
    private static readonly List<Button> Candidates = new();
    private static readonly List<(Button Button, Vector2 Centre)> Placed = new();
    private static readonly List<Canvas> Scratch = new();

    /// <summary>The button with the focus, or null.</summary>
    public static Button? Focused { get; private set; }

    /// <summary>The ring shows: keys or a pad were used since the pointer last moved.</summary>
    public static bool RingVisible { get; private set; }

    /// <summary>Reading order runs right to left (Arabic).</summary>
    public static bool RightToLeft { get; set; }

    /// <summary>Layers whose keys belong to the game unless Tab moved the focus into them (install-time wiring, kept across resets).</summary>
    public static Func<Canvas, bool>? IsPassiveLayer { get; set; }

    /// <summary>Layers the focus never goes to (a banner strip over the game); install-time wiring, kept across resets.</summary>
    public static Func<Canvas, bool>? IsIgnoredLayer { get; set; }

    /// <summary>The focus took this frame's keys (a move or a press): the game leaves them alone.</summary>
    public static bool HandledThisFrame { get; private set; }

    /// <summary>The layer the focus lives on this frame, or null.</summary>
    public static Canvas? Scope { get; private set; }

    /// <summary>No dialog holds the focus: the arrows, Enter and Space are the game's.</summary>
    public static bool KeysLeftToGame => !HandledThisFrame && Focused == null && (Scope == null || (IsPassiveLayer?.Invoke(Scope) ?? false));

    /// <summary>Shows the ring, as a key press does (the game's own focus uses it too).</summary>
    public static void ShowRing() => RingVisible = true;

    /// <summary>Gives the focus to a button, as a key would.</summary>
    public static void Focus(Button? button)
    {
        Focused = button;
        RingVisible = button != null || RingVisible;
    }

    internal static void Process()
    {
        HandledThisFrame = false;
        if (Input.PointerActive)
        {
            RingVisible = false;
        }

        if (Input.KeyOrPadUsed)
        {
            RingVisible = true;
        }

        Scope = FindScope();
        if (Focused != null && (Focused.IsDestroyed || !Focused.IsUsable || LayerOf(Focused.Transform) != Scope || !IsCandidate(Focused)))
        {
            Focused = null;
        }

        if (Scope == null)
        {
            return;
        }

        var passive = IsPassiveLayer?.Invoke(Scope) ?? false;
        if (Input.GetKeyDown(Key.Tab))
        {
            Step(Input.GetKey(Key.Shift) ? -1 : 1);
            HandledThisFrame = true;
            return;
        }

        if (passive && Focused == null)
        {
            return;
        }

        // A new dialog under keyboard play: its default (or first) button takes the focus at once.
        if (Focused == null && RingVisible && Input.KeyOrPadUsed)
        {
            Focused = DefaultOrFirst();
            if (PressRequested() && Focused?.GetComponent<FocusDefault>() != null)
            {
                Press();
            }

            HandledThisFrame = true;
            return;
        }

        if (Direction() is { } dir)
        {
            Move(dir);
            HandledThisFrame = true;
        }
        else if (PressRequested() && Focused != null)
        {
            Press();
        }
    }

    private static bool PressRequested() =>
        Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetPadDown(PadButton.A);

    private static void Press()
    {
        var button = Focused;
        HandledThisFrame = true;
        button?.Click();
    }

    /// <summary>The arrow or d-pad direction pressed this frame in canvas units (y up), or null.</summary>
    private static Vector2? Direction()
    {
        if (Input.GetKeyDown(Key.Up) || Input.GetPadDown(PadButton.DpadUp))
        {
            return Vector2.UnitY;
        }

        if (Input.GetKeyDown(Key.Down) || Input.GetPadDown(PadButton.DpadDown))
        {
            return -Vector2.UnitY;
        }

        if (Input.GetKeyDown(Key.Left) || Input.GetPadDown(PadButton.DpadLeft))
        {
            return -Vector2.UnitX;
        }

        if (Input.GetKeyDown(Key.Right) || Input.GetPadDown(PadButton.DpadRight))
        {
            return Vector2.UnitX;
        }

        return null;
    }

    private static void Step(int by)
    {
        var order = ReadingOrder();
        if (order.Count == 0)
        {
            return;
        }

        var at = Focused == null ? -1 : order.FindIndex(p => p.Button == Focused);

        // On a passive layer the game's own focus is one more stop: past either end, the keys go back to it.
        if (at >= 0 && (at + by < 0 || at + by >= order.Count) && Scope != null && (IsPassiveLayer?.Invoke(Scope) ?? false))
        {
            Focused = null;
            return;
        }

        var next = at < 0 ? (by > 0 ? 0 : order.Count - 1) : ((at + by) % order.Count + order.Count) % order.Count;
        Focused = order[next].Button;
        RingVisible = true;
    }

    private static void Move(Vector2 dir)
    {
        if (Focused == null)
        {
            Focused = DefaultOrFirst();
            return;
        }

        var placed = Place();
        var from = CentreOf(Focused);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var (b, c) in placed)
        {
            var d = c - from;
            var along = Vector2.Dot(d, dir);
            if (b == Focused || along < MinStep)
            {
                continue;
            }

            var across = MathF.Abs((d.X * dir.Y) - (d.Y * dir.X));
            var score = along + (2 * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        if (best != null)
        {
            Focused = best;
        }
    }

    private static Button? DefaultOrFirst()
    {
        var order = ReadingOrder();
        foreach (var (b, _) in order)
        {
            if (b.GetComponent<FocusDefault>() != null)
            {
                return b;
            }
        }

        return order.Count > 0 ? order[0].Button : null;
    }

    /// <summary>The scope's buttons in reading order: rows from the top, each row in the language's direction.</summary>
    public static List<(Button Button, Vector2 Centre)> ReadingOrder()
    {
        var placed = Place();
        placed.Sort(static (a, b) => b.Centre.Y.CompareTo(a.Centre.Y));
        var rows = new List<(Button Button, Vector2 Centre)>(placed.Count);
        var i = 0;
        while (i < placed.Count)
        {
            var rowTop = placed[i].Centre.Y;
            var j = i;
            while (j < placed.Count && rowTop - placed[j].Centre.Y < RowTolerance)
            {
                j++;
            }

            var row = placed.GetRange(i, j - i);
            row.Sort(static (a, b) => a.Centre.X.CompareTo(b.Centre.X));
            if (RightToLeft)
            {
                row.Reverse();
            }

            rows.AddRange(row);
            i = j;
        }

        return rows;
    }

    // Buttons whose centres lie closer than this in height read as one row.
    private const float RowTolerance = 60f;

    private static List<(Button Button, Vector2 Centre)> Place()
    {
        Placed.Clear();
        Candidates.Clear();
        if (Scope != null)
        {
            Collect(Scope.Transform, root: true);
        }

        foreach (var b in Candidates)
        {
            Placed.Add((b, CentreOf(b)));
        }

        return new List<(Button, Vector2)>(Placed);
    }

    private static void Collect(Transform t, bool root)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        if (!root && go.GetComponent<Canvas>() is { } c && c.IsActiveAndEnabled && c.OverrideSorting)
        {
            return;
        }

        foreach (var comp in go.Components)
        {
            if (comp is Button b && IsCandidate(b))
            {
                Candidates.Add(b);
            }
        }

        foreach (var child in t.Children)
        {
            Collect(child, root: false);
        }
    }

    // A usable button with a place on screen that a touch could reach; a full-screen catcher is no stop.
    private static bool IsCandidate(Button b)
    {
        if (!b.IsUsable || b.Transform is not RectTransform rt)
        {
            return false;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetCanvasCorners(corners);
        var size = Vector2.Abs(corners[2] - corners[0]);
        var root = Canvas.RootSize;
        return size.X > 1 && size.Y > 1 && size.X * size.Y < 0.6f * root.X * root.Y;
    }

    /// <summary>Canvas-space centre of a button.</summary>
    public static Vector2 CentreOf(Button b)
    {
        ArgumentNullException.ThrowIfNull(b);
        if (b.Transform is not RectTransform rt)
        {
            return Vector2.Zero;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    private static Canvas? FindScope()
    {
        Scratch.Clear();
        Scratch.AddRange(Canvas.Layers);
        for (var i = Scratch.Count - 1; i >= 0; i--)
        {
            var layer = Scratch[i];
            if (!layer.IsActiveAndEnabled || (IsIgnoredLayer?.Invoke(layer) ?? false))
            {
                continue;
            }

            Candidates.Clear();
            var saved = Scope;
            Scope = layer;
            Collect(layer.Transform, root: true);
            Scope = saved;
            if (Candidates.Count > 0)
            {
                Candidates.Clear();
                return layer;
            }
        }

        return null;
    }

    private static Canvas? LayerOf(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is { } c && c.IsLayer)
            {
                return c;
            }
        }

        return null;
    }

    internal static void Reset()
    {
        Focused = null;
        RingVisible = false;
        RightToLeft = false;
        HandledThisFrame = false;
        Scope = null;
        Candidates.Clear();
        Placed.Clear();
        Scratch.Clear();
    }
}
