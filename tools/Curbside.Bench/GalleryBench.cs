using System.Numerics;
using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>
/// Frames of the engine gallery on the headless host. Besides the scene's own motion each frame asks
/// the UI and the physics what lies under the pointer, and every second frame pair taps the toggle, so
/// the hit tests and the click path are measured too.
/// </summary>
internal static class GalleryBench
{
    public static readonly Verb Verb = new(
        "gallery",
        "gallery [--warmup N] [--frames N]",
        "managed bytes allocated per frame of the engine gallery",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["--warmup"] = "Frames run before measuring (default 3000).",
            ["--frames"] = "Frames measured (default 6000).",
        },
    };

    private static int Run(string[] args)
    {
        var warmup = Options.Int(args, "--warmup", 3000);
        var frames = Options.Int(args, "--frames", 6000);

        var host = HeadlessHost.Begin();
        EngineGallery.Register();
        SceneManager.LoadSceneNow(EngineGallery.SceneName);
        var toggle = HeadlessHost.FindPath("GalleryCanvas/Controls/Toggle") ?? throw new InvalidOperationException("gallery has no toggle");
        var togglePoint = HeadlessHost.ScreenCenterOf(toggle);
        var camera = Camera.Main ?? throw new InvalidOperationException("gallery has no camera");
        var languages = HeadlessHost.FindPath("GalleryCanvas/Languages") ?? throw new InvalidOperationException("gallery has no language panel");
        var uiProbe = HeadlessHost.ScreenCenterOf(languages);
        var shape = HeadlessHost.FindPath("Shapes/Box_0") ?? throw new InvalidOperationException("gallery has no box");
        var seen = camera.WorldToScreenPoint(shape.Transform.Position);
        var worldProbe = new Vector2(seen.X, seen.Y);
        var flips = 0;
        toggle.GetComponent<Toggle>()!.ValueChanged += _ => flips++;
        var uiHits = 0;
        var worldHits = 0;

        void Frame(int i)
        {
            // A tap every 60 frames: press on one frame, release on the next.
            var phase = i % 60;
            Input.SetPointer(phase <= 1 ? togglePoint : worldProbe, phase == 0);
            if (UiEvents.Raycast(uiProbe) != null)
            {
                uiHits++;
            }

            if (Physics.Raycast(camera.ScreenPointToRay(worldProbe), out _))
            {
                worldHits++;
            }

            host.Step();
        }

        var bytes = FrameAllocations.Measure(EngineGallery.SceneName, warmup, frames, Frame);
        Console.WriteLine("UI / world probe hits: " + uiHits + " / " + worldHits + " of " + (warmup + frames));
        Console.WriteLine("toggle clicks:         " + flips);
        var errors = host.Errors.ToList();
        foreach (var e in errors)
        {
            Console.Error.WriteLine("logged: " + e);
        }

        return bytes == 0 && errors.Count == 0 ? 0 : 1;
    }
}
