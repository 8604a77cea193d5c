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
        "Curbside.Game.Config",
        "Curbside.Game.Profile",
        "Curbside.Game.Widgets",
        "Curbside.Game.Content.Audio",
    ];

    // What else the first build and the level's opening run, outside those namespaces: the level's
    // top bar and its first notice, the audio manager, the message bus and the banner's room.
    private static readonly Type[] OpeningTypes =
    [
        typeof(Views.GameSceneView), typeof(Views.NoticeView), typeof(Views.BannerRoom), typeof(Views.BackKey),
        typeof(Views.AudioManager), typeof(Views.ViewManager), typeof(Views.DialogLinks), typeof(Views.BuySkinTipView),
        typeof(Content.Views.NoticeTemplate), typeof(Content.Views.DialogKit), typeof(Content.Views.UiKit),
        typeof(Content.Views.DialogParts), typeof(Content.Views.DialogSprites), typeof(Content.Views.ItemDialogWiring),
        typeof(Services.MsgSend), typeof(Services.MsgInt), typeof(Services.MsgBase), typeof(Services.MsgPool),
        typeof(Services.TypePool), typeof(Services.MsgDispatcher), typeof(Services.AdStage), typeof(Services.AdSize),
    ];

    // Generic collections over value types (or over references, whose code all reference types share)
    // that the build uses and nothing before it has.
    private static readonly Type[] Collections =
    [
        typeof(List<(Transform, float)>), typeof(List<(Transform, float)>.Enumerator), typeof(List<(int, float)>),
        typeof(Dictionary<RectTransform, float>), typeof(Dictionary<int, (double, bool)>), typeof(HashSet<int>),
        typeof(List<System.Numerics.Vector3>), typeof(List<System.Numerics.Vector2>),
        typeof(List<Puzzle.Rules.Move>), typeof(List<Puzzle.Rules.BoardEvent>),
    ];

    // Classes whose static fields the build meets first, each holding plain data only (colours, clips,
    // name tables, a scratch list the main thread alone uses): their initialisers run on the worker.
    private static readonly Type[] PlainStatics =
    [
        typeof(GameScene), typeof(StreetScenery), typeof(Color), typeof(Content.Templates.HudTemplate),
        typeof(Content.Models.BusModels), typeof(Content.Models.ModelParts), typeof(Content.Models.BoardModels),
        typeof(Content.Models.WallOutline), typeof(Feel.BusMotion), typeof(Feel.BusSparkle), typeof(Feel.BusDust),
        typeof(Feel.FigureMotion),
    ];

    // Type arguments tried, in turn, for a generic method: any reference type stands for all of them, and
    // the others meet the usual constraints (a component with a plain constructor, a pooled message).
    private static readonly Type[] StandIns = [typeof(object), typeof(BusEx), typeof(Services.MsgInt)];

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
    private static long finishedTicks = -1;
    private static int prepared;

    /// <summary>How long the worker took, in milliseconds; negative while it runs or before it starts.</summary>
    public static double WorkerMs => Volatile.Read(ref finishedTicks) < 0 ? -1 : Volatile.Read(ref finishedTicks) / (double)TimeSpan.TicksPerMillisecond;

    /// <summary>Methods the worker has compiled so far.</summary>
    public static int MethodsPrepared => Volatile.Read(ref prepared);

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
        var began = Timings.Mark();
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
            foreach (var type in PlainStatics)
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }

            TwoDimensionalArrays();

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

            foreach (var type in OpeningTypes)
            {
                PrepareWithNested(type);
            }

            foreach (var type in Collections)
            {
                Prepare(type);
            }

            // The level's other sounds, each made once the level first plays it, or when the level opens.
            Content.Audio.SoundBank.MakeAhead(Content.Audio.SoundBank.LevelSounds);
        }
        catch (Exception e) when (e is TypeInitializationException or NotSupportedException or ReflectionTypeLoadException or TypeLoadException or FileNotFoundException or InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or System.Text.Json.JsonException)
        {
            // Compiling ahead is only a head start: the build compiles what it needs itself, and a class
            // whose initialiser fails here fails again, and is reported, where the game first uses it.
        }

        Volatile.Write(ref finishedTicks, (long)(Timings.MillisecondsSince(began) * TimeSpan.TicksPerMillisecond));
    }

    // The board's grids: each element kind's accessors are made by the runtime on first use.
    private static void TwoDimensionalArrays()
    {
        var cells = new object?[1, 1];
        var flags = new bool[1, 1];
        var counts = new int[1, 1];
        cells[0, 0] = flags;
        flags[0, 0] = cells[0, 0] != null;
        counts[0, 0] = flags[0, 0] ? 1 : 0;
        GC.KeepAlive(counts);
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

    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static void PrepareWithNested(Type type)
    {
        Prepare(type);
        foreach (var nested in type.GetNestedTypes(All))
        {
            if (!nested.ContainsGenericParameters)
            {
                PrepareWithNested(nested);
            }
        }
    }

    private static void Prepare(Type type)
    {
        // A method of a generic class is compiled for the class's type arguments.
        RuntimeTypeHandle[]? classArgs = type.IsConstructedGenericType ? [.. type.GetGenericArguments().Select(static a => a.TypeHandle)] : null;
        foreach (var method in type.GetMethods(All))
        {
            if (method.IsAbstract || method.GetMethodBody() == null)
            {
                continue;
            }

            if (!method.ContainsGenericParameters)
            {
                PrepareOne(method.MethodHandle, classArgs);
            }
            else if (classArgs == null && method.IsGenericMethodDefinition && method.GetGenericArguments().Length == 1)
            {
                PrepareGeneric(method);
            }
        }

        foreach (var ctor in type.GetConstructors(All))
        {
            if (!ctor.IsStatic && ctor.GetMethodBody() != null)
            {
                PrepareOne(ctor.MethodHandle, classArgs);
            }
        }
    }

    // A generic method with one type argument, for the first stand-in its constraints accept.
    private static void PrepareGeneric(MethodInfo method)
    {
        foreach (var arg in StandIns)
        {
            try
            {
                method.MakeGenericMethod(arg);
            }
            catch (ArgumentException)
            {
                continue;
            }

            PrepareOne(method.MethodHandle, [arg.TypeHandle]);
            return;
        }
    }

    private static void PrepareOne(RuntimeMethodHandle method, RuntimeTypeHandle[]? instantiation = null)
    {
        try
        {
            if (instantiation == null)
            {
                RuntimeHelpers.PrepareMethod(method);
            }
            else
            {
                RuntimeHelpers.PrepareMethod(method, instantiation);
            }

            Interlocked.Increment(ref prepared);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            // A method the runtime will not compile ahead is compiled when it is first called.
        }
    }
}
