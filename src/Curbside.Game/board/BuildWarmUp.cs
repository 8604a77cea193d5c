using System.Reflection;
using System.Runtime.CompilerServices;
using Curbside.Engine;
using Curbside.Puzzle.Levels;

namespace Curbside.Game.Board;

/// <summary>
/// The first level built in a run pays for compiling the code that builds it, about half of its time.
/// From the home screen's second frame on (or from the level scene's load), a worker thread compiles that code
/// ahead, and reads a small level record of its own and builds its rule model, so the first build finds
/// that code ready. The worker touches no game state: the rule model and the record reader share nothing.
/// </summary>
public static class BuildWarmUp
{
    // The code a level build runs, by namespace: board, models and templates, rules and records, engine.
    private static readonly string[] Namespaces =
    [
        "Curbside.Game.Board",
        "Curbside.Game.Content.Templates",
        "Curbside.Game.Content.Models",
        "Curbside.Puzzle.Rules",
        "Curbside.Puzzle.Levels",
        "Curbside.Engine",
    ];

    // Every field a level record has (the reader makes a setter for each the first time it meets one), on a
    // board that has a tunnel, a wall and each kind of special passenger, so the rule model uses all its parts.
    private const string SampleLevel = """
        {"id":1,"gridX":2,"gridY":2,"levelTime":0,
         "cameraPreset":{"cameraPosition":{"x":0,"y":1,"z":0},"cameraRotation":{"x":0,"y":0,"z":0},"cameraFov":40},
         "cellMatrix":[
          {"cellArray":[
            {"cellOrientation":0,"isTunnel":false,"isDisabled":false,"passengers":[{"color":1,"isSecret":true,"isReserved":true,"isChained":false,"curtainState":1,"bombTimer":0,"isFrozen":false}]},
            {"cellOrientation":3,"isTunnel":true,"isDisabled":false,"passengers":[{"color":1},{"color":2,"isChained":true}]}]},
          {"cellArray":[
            {"isDisabled":true},
            {"passengers":[{"color":1,"bombTimer":9,"isFrozen":true}]}]}],
         "busConfigs":[{"color":1,"passengerCapacity":3,"reservedCount":1,"ShowCupFlag":true},{"color":2,"passengerCapacity":1,"reservedCount":0,"ShowCupFlag":false}]}
        """;

    private static int started;
    private static int framesSeen;

    /// <summary>
    /// Starts the worker once the first frame of the home screen has been drawn, so that it takes nothing
    /// from that frame and has the home screen's time to finish before a level is built.
    /// </summary>
    public static void StartAfterFirstFrame()
    {
        if (Volatile.Read(ref started) == 0)
        {
            framesSeen = 0;
            World.FrameEnded += AfterFrame;
        }
    }

    // Frame ends come after a frame's work and before its drawing: the second one follows the first drawing.
    private static void AfterFrame()
    {
        if (++framesSeen < 2)
        {
            return;
        }

        World.FrameEnded -= AfterFrame;
        Start();
    }

    /// <summary>Starts the worker once per run (the level scene starts it too, for a run that did not see the home screen).</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
        {
            return;
        }

        var worker = new Thread(Run) { IsBackground = true, Name = "build warm-up", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    private static void Run()
    {
        try
        {
            // The first sound a level plays comes as its buses drive up, inside the build.
            Content.Audio.SoundBank.MakeAhead([Content.Audio.SoundBank.LevelSounds[0]]);

            // The rule model holds no shared state: building one here compiles what the build's model needs.
            if (LevelJson.ParseLevel(SampleLevel) is { } sample)
            {
                Puzzle.Rules.BoardModel.Build(sample, 0, [0]);
            }

            // Generated meshes are kept by shape behind a lock; the marks' are made by their class's initialiser.
            Content.Models.BusKit.MakeMeshes();
            Content.Models.BoardModels.MakeMeshes();
            RuntimeHelpers.RunClassConstructor(typeof(Content.Models.PassengerMarks).TypeHandle);

            foreach (var assembly in new[] { typeof(GameLogic).Assembly, typeof(LevelJson).Assembly, typeof(World).Assembly })
            {
                foreach (var type in assembly.GetTypes())
                {
                    if (Wanted(type))
                    {
                        Prepare(type);
                    }
                }
            }

            // The level's other sounds, each made once the level first plays it, or when the level opens.
            Content.Audio.SoundBank.MakeAhead(Content.Audio.SoundBank.LevelSounds);
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or TypeLoadException or FileNotFoundException or InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or System.Text.Json.JsonException)
        {
            // Compiling ahead is only a head start: the build compiles what it needs itself.
        }
    }

    private static bool Wanted(Type type)
    {
        if (type.ContainsGenericParameters || type.IsInterface || type.Namespace == null)
        {
            return false;
        }

        foreach (var ns in Namespaces)
        {
            if (type.Namespace == ns || type.Namespace.StartsWith(ns + ".", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static void Prepare(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(all))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() != null)
            {
                PrepareOne(method.MethodHandle);
            }
        }

        foreach (var ctor in type.GetConstructors(all))
        {
            if (!ctor.IsStatic && ctor.GetMethodBody() != null)
            {
                PrepareOne(ctor.MethodHandle);
            }
        }
    }

    private static void PrepareOne(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            // A method the runtime will not compile ahead is compiled when it is first called.
        }
    }
}
