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
    private const int EscapeEvery = 8;
    private const int EscapeFrom = 40;
    private const string SplashScene = "Splash";

    private const string NoWindow = "Curbside needs a desktop with OpenGL 3.3; no window could be opened";

    private readonly DesktopOptions options;
    private readonly GameLogFile log;
    private bool quitRequested;
    private int windowedWidth;
    private int windowedHeight;
    private int framesSinceResize = -1;

    public DesktopHost(DesktopOptions options, GameLogFile log)
    {
        this.options = options;
        this.log = log;
    }

    public int Run()
    {
        Log.Sink = (type, message) =>
        {
            (type is LogType.Log ? Console.Out : Console.Error).WriteLine("[" + type + "] " + message);
            log.Write(type, message);
        };
        Log.Info("Curbside " + BuildVersion.Full + " on " + System.Runtime.InteropServices.RuntimeInformation.OSDescription);
        ConfigureApplication();
        StartupTrace.Mark("application configured");
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Log.Error(NoWindow + ": " + noDisplay + ".");
            return 1;
        }

        // Opening the save, registering the game's content, reading the services settings and painting the
        // window's icon need no window: they run on workers while the window opens, and the frame loop
        // waits for them before the scene's boot (a one-frame run, before it closes).
        var icon = Task.Run(WindowIcon.Paint);
        var fontsRead = Task.Run(FontSet.TryLoad);
        var settingsRead = Task.Run(static () =>
        {
            _ = Game.Services.Settings.Current;
            StartupTrace.Mark("worker: services settings read");
        });
        var prefsFile = Path.Combine(log.DataDir, "prefs.db");
        var content = Task.Run(() =>
        {
            StartupTrace.Mark("worker: started");
            PlayerPrefs.Store = new SqlitePreferenceStore(prefsFile);
            StartupTrace.Mark("worker: save opened");
            Game.Content.Art.ArtCache.Use(Path.Combine(log.DataDir, "art-cache"));
            StartupTrace.Mark("worker: art cache opened");
            GameEntry.Install();
            StartupTrace.Mark("worker: game content registered");
            EngineGallery.Register();
            Checks.DrawingCheckScene.Register();
            StartupTrace.Mark("worker: done");
        });
        var boot = Task.WhenAll(content, settingsRead);

        var settings = WindowSettings.Load();
        var width = options.WindowWidth ?? settings.Width;
        var height = options.WindowHeight ?? settings.Height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(options.Stats ? flags : flags | ConfigFlags.VSyncHint);
        StartupTrace.Mark("window settings read");
        Raylib.InitWindow(width, height, "Curbside");
        StartupTrace.Mark("window open (GL context)");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoWindow + ".");
            return 1;
        }

        Clipboard.Reader = static () => Raylib.GetClipboardText_();
        Clipboard.Writer = static text => Raylib.SetClipboardText(text);

        WindowIcon.Set(icon.GetAwaiter().GetResult());
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The splash frames of the start-up are drawn as soon as they are ready; the frame cap starts with the game's frames.
        Raylib.SetTargetFPS(0);
        windowedWidth = width;
        windowedHeight = height;
        UpdateScreen();
        StartupTrace.Mark("window icon, sizes");

        // The splash is up from the first frame; each start-up step moves its bar on.
        var splash = new SplashScreen(Path.Combine(Application.ResourcesPath, "Fonts", "NotoSans-Bold.ttf"));
        StartupTrace.Mark("splash font loaded");
        if (options.Scene == SplashScene)
        {
            using var unused = fontsRead.GetAwaiter().GetResult();
            return ShowSplashOnly(splash);
        }

        // The splash is the game's first frame. A one-frame screenshot of the game's start is of it: nothing
        // else is ready yet. A scene named on the command line is pictured from its own first frame, as ever.
        if (options.ScreenshotFile is { } firstShot && options.Frames <= 1 && StartsTheGame)
        {
            using var unused = fontsRead.GetAwaiter().GetResult();
            return SplashShotOnly(splash, boot, firstShot);
        }

        splash.Show(0.05f);
        StartupTrace.Mark("first frame presented (splash)");

        var audio = RaylibAudioDevice.Open();
        AudioSystem.Device = audio;
        StartupTrace.Mark("audio device opened");
        splash.Update(0.15f);
        var textures = new SpriteTextures();
        var world = new WorldRenderer(textures);
        StartupTrace.Mark("world renderer made");
        var fonts = fontsRead.GetAwaiter().GetResult();
        StartupTrace.Mark("fonts loaded");
        splash.Update(0.35f);
        var ui = new UiRenderer(textures, fonts);
        StartupTrace.Mark("UI renderer made");
        if (ui.Text is { } text)
        {
            TextMetrics.Measurer = text.Measure;
            TextMetrics.WrappedMeasurer = text.MeasureWrapped;
        }

        splash.Update(0.45f);
        var exitCode = Loop(boot, world, ui, audio as RaylibAudioDevice, splash);
        StartupTrace.Mark("frames done");

        // Behaviours hear that the game ends (background work stops, nothing is left half written).
        Application.NotifyQuit();

        if (options.ScreenshotFile == null && !Screen.FullScreen)
        {
            new WindowSettings { Width = Raylib.GetScreenWidth(), Height = Raylib.GetScreenHeight() }.Save();
        }

        (audio as IDisposable)?.Dispose();
        AudioSystem.Device = new SilentAudioDevice();
        fonts?.Dispose();
        StartupTrace.Mark("quit notified, audio and fonts closed");
        Raylib.CloseWindow();
        StartupTrace.Mark("window closed");
        PlayerPrefs.Save();
        StartupTrace.Mark("save written");
        return exitCode;
    }

    private void ConfigureApplication()
    {
        Application.Arguments = options.All;
        Application.IsHeadless = false;
        Application.ResourcesPath = DataPaths.ResourcesDirectory();
        var dataDir = log.DataDir;
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store says that progress cannot be saved; the game itself plays on.
            Log.Error("the data folder " + dataDir + " cannot be created: " + e.Message);
        }

        Application.PersistentDataPath = dataDir;
        Application.SystemLanguage = SystemLanguageName.FromCulture(CultureInfo.CurrentUICulture);
        Application.UrlOpener = SystemUrlOpener.Open;
        Application.QuitHandler = () => quitRequested = true;
        if (options.Seed is { } seed)
        {
            GameRandom.SetSeed(seed);
        }
    }

    private int Loop(Task boot, WorldRenderer world, UiRenderer ui, RaylibAudioDevice? audio, SplashScreen splash)
    {
        // The splash keeps drawing, its bar creeping on, while the save and the content get ready.
        var shown = 0.45f;
        while (!boot.Wait(15) && !Raylib.WindowShouldClose())
        {
            shown = Math.Min(0.68f, shown + 0.01f);
            splash.Update(shown);
        }

        StartupTrace.Mark("splash waited for the worker");
        boot.GetAwaiter().GetResult();
        splash.Update(0.7f);
        var scene = options.Scene ?? GameEntry.FirstScene;
        if (!SceneManager.IsRegistered(scene))
        {
            Log.Error("no scene named " + scene + "; opening " + GameEntry.FirstScene);
            scene = GameEntry.FirstScene;
        }

        StartupTrace.Mark("worker joined");
        SceneManager.LoadSceneNow(scene);
        StartupTrace.Mark("first scene loaded");
        Raylib.SetTargetFPS(options.Stats ? 0 : 60);
        var stats = options.Stats ? new FrameStats(options.FramesGiven ? options.Frames : null) : null;
        var exitCode = Frames(world, ui, audio, stats, splash);
        splash.Dispose();
        if (stats != null)
        {
            Console.WriteLine(stats.Line());
            Console.WriteLine(stats.PartsLine());
        }

        return exitCode;
    }

    // The first frame of the game's start is the scene's boot (the home screen made, or the level asked
    // for): the splash, full, stays up over it, and the game's own pictures start with the second frame.
    private int Frames(WorldRenderer world, UiRenderer ui, RaylibAudioDevice? audio, FrameStats? stats, SplashScreen splash)
    {
        var frame = 0;
        var warmFrames = options.Frames / 2;
        var allocatedAtWarm = 0L;

        // A screenshot or a counted stats run steps evenly so the same command draws the same picture.
        var evenSteps = options.ScreenshotFile != null || (stats != null && options.FramesGiven);
        stats?.Start();
        while (!Raylib.WindowShouldClose() && !quitRequested)
        {
            HandleWindowKeys();
            RememberSizeAfterResize();
            UpdateScreen();
            DesktopInput.Poll();
            CloseDialogsAtStart(frame);
            PressScriptedKeys(frame);

            var dt = evenSteps ? 1f / 60f : Raylib.GetFrameTime();
            stats?.EndPart(3);
            World.Step(dt);
            audio?.Update();
            stats?.EndPart(0);
            TraceFirst(frame, ": world stepped");

            Raylib.BeginDrawing();
            RenderCounters.BeginFrame();
            if (frame == 0 && StartsTheGame)
            {
                splash.Draw(1f);
            }
            else
            {
                world.Draw();
                stats?.EndPart(1);
                TraceFirst(frame, ": world drawn");
                ui.Draw();
            }

            stats?.EndPart(2);
            TraceFirst(frame, ": UI drawn");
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
                StartupTrace.Mark("screenshot saved");
                Raylib.EndDrawing();
                stats?.EndFrame();
                if (ok)
                {
                    Console.WriteLine("saved " + Path.GetFullPath(file) + " after " + frame + " frames");
                    Console.WriteLine("managed bytes allocated per frame after warm-up: " + perFrame.ToString("0.#", CultureInfo.InvariantCulture));
                }

                return ok ? 0 : 1;
            }

            Raylib.EndDrawing();
            stats?.EndFrame();
            if (frame == 1)
            {
                splash.Dispose();
            }

            if (stats != null && options.FramesGiven && frame >= options.Frames)
            {
                return 0;
            }
        }

        return 0;
    }

    private static void TraceFirst(int frame, string step)
    {
        if (frame < 2)
        {
            StartupTrace.Mark("game frame " + (frame + 1) + step);
        }
    }

    // Dialogs open over the first half second of a level and one after another; from then on, Escape is
    // pressed while any view besides the level's own screen is open.
    private void CloseDialogsAtStart(int frame)
    {
        var k = frame - EscapeFrom;
        if (!options.CloseDialogs || k < 0 || k > EscapeEvery * 12)
        {
            return;
        }

        if (k % EscapeEvery == 0 && OpenViews() > 1)
        {
            Input.PressKey(Key.Escape);
        }
        else if (k % EscapeEvery == 1)
        {
            Input.ReleaseKey(Key.Escape);
        }
    }

    // "--keys": one key every KeyEvery frames from KeysFrom on, for a look at keyboard and pad play.
    private void PressScriptedKeys(int frame)
    {
        const int KeysFrom = 60;
        const int KeyEvery = 15;
        var k = frame - KeysFrom;
        if (k < 0 || k % KeyEvery != 0 || k / KeyEvery >= options.Keys.Count)
        {
            return;
        }

        var name = options.Keys[k / KeyEvery];
        if (name.StartsWith("Pad", StringComparison.Ordinal) && Enum.TryParse<PadButton>(name[3..], true, out var button))
        {
            Input.PressPad(button);
        }
        else if (Enum.TryParse<Key>(name, true, out var key))
        {
            Input.PressKey(key);
            Input.ReleaseKey(key);
        }
        else
        {
            Log.Warning("--keys: no key named " + name);
        }
    }

    private static int OpenViews()
    {
        var n = 0;
        foreach (var c in Game.Views.ViewManager.viewCanvases)
        {
            n += c.IsDestroyed ? 0 : 1;
        }

        return n;
    }

    /// <summary>
    /// A one-frame screenshot run: the first frame, the splash, saved and shown; then the save and the
    /// content that were opening on the worker are let finish, and the game closes as after any run.
    /// </summary>
    private static int SplashShotOnly(SplashScreen splash, Task boot, string file)
    {
        Raylib.BeginDrawing();
        splash.Draw(0.05f);
        var ok = Screenshot.Save(file);
        StartupTrace.Mark("screenshot saved");
        Raylib.EndDrawing();
        StartupTrace.Mark("first frame presented (splash)");
        if (ok)
        {
            Console.WriteLine("saved " + Path.GetFullPath(file) + " after 1 frames");
        }

        boot.GetAwaiter().GetResult();
        StartupTrace.Mark("worker joined");
        Application.NotifyQuit();
        splash.Dispose();
        Raylib.CloseWindow();
        StartupTrace.Mark("window closed");
        PlayerPrefs.Save();
        return ok ? 0 : 1;
    }

    /// <summary>"--scene Splash": the start-up splash alone, half way, for a look at it.</summary>
    private int ShowSplashOnly(SplashScreen splash)
    {
        Raylib.SetTargetFPS(60);
        for (var frame = 1; !Raylib.WindowShouldClose() && !quitRequested; frame++)
        {
            Raylib.BeginDrawing();
            splash.Draw(0.6f);
            if (options.ScreenshotFile is { } file && frame >= options.Frames)
            {
                var ok = Screenshot.Save(file);
                Raylib.EndDrawing();
                splash.Dispose();
                Raylib.CloseWindow();
                return ok ? 0 : 1;
            }

            Raylib.EndDrawing();
        }

        splash.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private bool StartsTheGame => options.Scene is null || options.Scene == GameEntry.FirstScene;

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
