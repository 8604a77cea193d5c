using System.Globalization;
using Curbside.Desktop.Audio;
using Curbside.Desktop.Platform;
using Curbside.Desktop.Rendering;
using Curbside.Desktop.Text;
using Curbside.Desktop.Ui;
using Curbside.Engine;
using Curbside.Game.Boot;
using Raylib_cs;

namespace Curbside.Desktop;

/// <summary>The window and its frame loop: input in, one engine frame, the world and the UI drawn.</summary>
internal sealed class DesktopHost
{
    private readonly DesktopOptions options;
    private bool quitRequested;
    private int windowedWidth;
    private int windowedHeight;
    private int framesSinceResize = -1;

    public DesktopHost(DesktopOptions options) => this.options = options;

    public int Run()
    {
        Log.Sink = static (type, message) => (type is LogType.Log ? Console.Out : Console.Error).WriteLine("[" + type + "] " + message);
        ConfigureApplication();

        var settings = WindowSettings.Load();
        var width = options.WindowWidth ?? settings.Width;
        var height = options.WindowHeight ?? settings.Height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Curbside");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Curbside needs a desktop with OpenGL 3.3; no window could be opened.");
            return 1;
        }

        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        windowedWidth = width;
        windowedHeight = height;
        UpdateScreen();

        var audio = RaylibAudioDevice.Open();
        AudioSystem.Device = audio;
        var textures = new SpriteTextures();
        var world = new WorldRenderer(textures);
        var fonts = FontSet.TryLoad();
        var ui = new UiRenderer(textures, fonts);
        if (ui.Text is { } text)
        {
            TextMetrics.Measurer = text.Measure;
        }

        var exitCode = Loop(world, ui, audio as RaylibAudioDevice);

        if (options.ScreenshotFile == null && !Screen.FullScreen)
        {
            new WindowSettings { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() }.Save();
        }

        (audio as IDisposable)?.Dispose();
        AudioSystem.Device = new SilentAudioDevice();
        fonts?.Dispose();
        Raylib.CloseWindow();
        PlayerPrefs.Save();
        return exitCode;
    }

    private void ConfigureApplication()
    {
        Application.Arguments = options.All;
        Application.IsHeadless = false;
        Application.ResourcesPath = DataPaths.ResourcesDirectory();
        var dataDir = DataPaths.DataDirectory(options.DataDir);
        Directory.CreateDirectory(dataDir);
        Application.PersistentDataPath = dataDir;
        Application.SystemLanguage = SystemLanguageName.FromCulture(CultureInfo.CurrentUICulture);
        Application.UrlOpener = SystemUrlOpener.Open;
        Application.QuitHandler = () => quitRequested = true;
        PlayerPrefs.Store = new SqlitePreferenceStore(Path.Combine(dataDir, "prefs.db"));
        if (options.Seed is { } seed)
        {
            GameRandom.SetSeed(seed);
        }
    }

    private int Loop(WorldRenderer world, UiRenderer ui, RaylibAudioDevice? audio)
    {
        GameEntry.Install();
        EngineGallery.Register();
        Checks.DrawingCheckScene.Register();
        var scene = options.Scene ?? GameEntry.FirstScene;
        if (!SceneManager.IsRegistered(scene))
        {
            Log.Error("no scene named " + scene + "; opening " + GameEntry.FirstScene);
            scene = GameEntry.FirstScene;
        }

        SceneManager.LoadSceneNow(scene);
        var frame = 0;
        var warmFrames = options.Frames / 2;
        var allocatedAtWarm = 0L;
        while (!Raylib.WindowShouldClose() && !quitRequested)
        {
            HandleWindowKeys();
            RememberSizeAfterResize();
            UpdateScreen();
            DesktopInput.Poll();

            // A screenshot run steps evenly so the same command draws the same picture.
            var dt = options.ScreenshotFile != null ? 1f / 60f : Raylib.GetFrameTime();
            World.Step(dt);
            audio?.Update();

            Raylib.BeginDrawing();
            world.Draw();
            ui.Draw();
            frame++;
            if (frame == warmFrames)
            {
                allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
            }

            if (options.ScreenshotFile != null && options.SaveEvery > 0 && frame >= options.SaveFrom && frame < options.Frames
                && (frame - options.SaveFrom) % options.SaveEvery == 0)
            {
                Screenshot.Save(options.SequenceFile(frame));
            }

            if (options.ScreenshotFile is { } file && frame >= options.Frames)
            {
                var perFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarm) / (double)Math.Max(1, frame - warmFrames);
                var ok = Screenshot.Save(file);
                Raylib.EndDrawing();
                if (ok)
                {
                    Console.WriteLine("saved " + Path.GetFullPath(file) + " after " + frame + " frames");
                    Console.WriteLine("managed bytes allocated per frame after warm-up: " + perFrame.ToString("0.#", CultureInfo.InvariantCulture));
                }

                return ok ? 0 : 1;
            }

            Raylib.EndDrawing();
        }

        return 0;
    }

    private void HandleWindowKeys()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            return;
        }

        if (!Screen.FullScreen)
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            new WindowSettings { Width = windowedWidth, Height = windowedHeight }.Save();
        }

        // Borderless full screen keeps the desktop's resolution, which suits a portrait game on a wide monitor.
        Raylib.ToggleBorderlessWindowed();
        Screen.FullScreen = !Screen.FullScreen;
        if (!Screen.FullScreen)
        {
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
        }
    }

    // The size is written once a resize has settled for a second, so a killed game still remembers it.
    private void RememberSizeAfterResize()
    {
        if (options.ScreenshotFile != null || Screen.FullScreen)
        {
            return;
        }

        if (Raylib.IsWindowResized())
        {
            framesSinceResize = 0;
        }
        else if (framesSinceResize >= 0 && ++framesSinceResize >= 60)
        {
            framesSinceResize = -1;
            new WindowSettings { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() }.Save();
        }
    }

    private static void UpdateScreen()
    {
        Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }
}
