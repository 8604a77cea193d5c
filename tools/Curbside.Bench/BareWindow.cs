using Raylib_cs;

namespace Curbside.Bench;

/// <summary>
/// The reference for start-up: a bare Raylib-cs program that opens a 540 x 960 window, draws one frame,
/// saves it as the game's screenshot run does, and exits.
/// </summary>
internal static class BareWindow
{
    public static readonly Verb Verb = new(
        "bare-window",
        "bare-window --screenshot FILE",
        "open a 540x960 window, draw one frame, save it and exit (start-up reference)",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["--screenshot"] = "The PNG file the frame is saved to.",
        },
    };

    // The game's start-up timeline, for a side-by-side look; read only when asked for, so that an untraced
    // reference loads nothing the bare program would not.
    private static readonly bool Traced = Environment.GetEnvironmentVariable("CURBSIDE_STARTUP_TRACE") is { Length: > 0 } and not "0";

    private static void Mark(string step)
    {
        if (Traced)
        {
            TracedMark(step);
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void TracedMark(string step) => Curbside.Engine.StartupTrace.Mark(step);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Print() => Curbside.Engine.StartupTrace.Print();

    private static int Run(string[] args)
    {
        var i = Array.IndexOf(args, "--screenshot");
        var file = i >= 0 && i + 1 < args.Length ? args[i + 1] : throw new ArgumentException("--screenshot needs a file");
        Mark("verb started");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "bare");
        Mark("window open (GL context)");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.DrawText("bare", 20, 20, 40, Color.DarkBlue);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Mark("screenshot saved");
        Raylib.EndDrawing();
        Mark("first frame presented");
        Raylib.CloseWindow();
        Mark("window closed");
        if (Traced)
        {
            Print();
        }

        return 0;
    }
}
