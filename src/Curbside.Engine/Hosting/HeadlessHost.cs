using System.Numerics;

namespace Curbside.Engine;

/// <summary>
/// Runs the engine without a window: steps frames with a chosen frame time, presses touch 0 at screen
/// points or on UI elements, and moves the clocks. <see cref="Begin"/> resets all class-level state.
/// </summary>
public sealed class HeadlessHost
{
    public static readonly DateTime DefaultStartUtc = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private HeadlessHost()
    {
    }

    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Messages logged since <see cref="Begin"/>: type and text.</summary>
    public List<(LogType Type, string Message)> Logged { get; } = new();

    public IEnumerable<string> Errors => Logged.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    /// <summary>Resets every class-level holder and sets a fixed clock, seed and in-memory store.</summary>
    public static HeadlessHost Begin(DateTime? utcStart = null, int seed = 12345, string? resourcesPath = null)
    {
        StaticState.ResetAll();
        var host = new HeadlessHost();
        Application.ResourcesPath = resourcesPath ?? FindResources();
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "curbside-test-" + Environment.ProcessId);
        Application.IsHeadless = true;
        Clock.Set(utcStart ?? DefaultStartUtc);
        Clock.LocalZone = TimeZoneInfo.Utc;
        GameRandom.SetSeed(seed);
        Screen.Width = 540;
        Screen.Height = 960;
        Log.MessageReceived += (m, _, t) => host.Logged.Add((t, m));
        return host;
    }

    /// <summary>The resources folder beside the binaries, or the repository's when run from a build tree.</summary>
    public static string FindResources()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "resources");
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "resources");
            if (Directory.Exists(Path.Combine(candidate, "Config")))
            {
                return candidate;
            }
        }

        return beside;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Step(Math.Max(1, frames));
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var frames = (int)(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            World.Step(FrameTime);
        }

        return condition();
    }

    /// <summary>One frame of a long stall: fixed steps catch up as far as the engine lets them.</summary>
    public void StepLong(float seconds) => World.Step(seconds);

    /// <summary>Presses touch 0 at a screen point for one frame and releases it the next.</summary>
    public void TapScreen(Vector2 screenPoint)
    {
        Input.SetPointer(screenPoint, true);
        Step();
        Input.SetPointer(screenPoint, false);
        Step();
    }

    public void TapCanvas(Vector2 canvasPoint) => TapScreen(Canvas.CanvasToScreen(canvasPoint));

    /// <summary>Presses at <paramref name="from"/>, moves in even steps to <paramref name="to"/> over <paramref name="frames"/> frames and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        Input.SetPointer(from, true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.SetPointer(Vector2.Lerp(from, to, (float)i / frames), true);
            Step();
        }

        Input.SetPointer(to, false);
        Step();
    }

    /// <summary>Moves the wall clock, as closing the game for a while would.</summary>
    public static void AdvanceClock(TimeSpan by) => Clock.Advance(by);

    /// <summary>Taps the centre of a UI element.</summary>
    public void Tap(GameObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        TapScreen(ScreenCenterOf(element));
    }

    /// <summary>Taps a UI element found by path under a root object ("Root/A/B").</summary>
    public bool Tap(string path)
    {
        var go = FindPath(path);
        if (go == null)
        {
            return false;
        }

        Tap(go);
        return true;
    }

    /// <summary>Taps where a world point appears through the main camera.</summary>
    public void TapWorld(Vector3 world)
    {
        var cam = Camera.Main ?? throw new InvalidOperationException("no camera");
        var p = cam.WorldToScreenPoint(world);
        TapScreen(new Vector2(p.X, p.Y));
    }

    public static Vector2 ScreenCenterOf(GameObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.Transform is not RectTransform rt)
        {
            throw new ArgumentException("not a UI element", nameof(element));
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetCanvasCorners(corners);
        var c = (corners[0] + corners[2]) * 0.5f;
        return Canvas.CanvasToScreen(c);
    }

    /// <summary>Finds an object by "Root/child/path", including inactive children.</summary>
    public static GameObject? FindPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in World.RootObjects)
        {
            if (root.Name != rootName)
            {
                continue;
            }

            if (slash < 0)
            {
                return root;
            }

            var t = root.Transform.Find(path[(slash + 1)..]);
            if (t != null)
            {
                return t.GameObject;
            }
        }

        return null;
    }

    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
    }

    /// <summary>Types text into whatever field reads it, in one frame.</summary>
    public void TypeText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var c in text)
        {
            Input.TypeChar(c);
        }

        Step();
    }

    /// <summary>Presses a key while Shift is held (Shift+Tab).</summary>
    public void PressKeyWithShift(Key key)
    {
        Input.PressKey(Key.Shift);
        PressKey(key);
        Input.ReleaseKey(Key.Shift);
    }

    /// <summary>One press of a gamepad button, as a pad plugged in would give it.</summary>
    public void PressPad(PadButton button)
    {
        Input.PressPad(button);
        Step();
    }
}
