using System.Reflection;
using System.Runtime.CompilerServices;
using Curbside.Engine;
using Curbside.Puzzle.Levels;

namespace Curbside.Game.Board;

/// <summary>
/// The first level built in a run pays for compiling the code that builds it, about half of its time.
/// While the level scene loads (its bars and dialogs take far longer), a worker thread compiles that code
/// ahead and reads a small level record once, so the first build finds both ready. The worker touches no
/// game state: it asks the runtime to prepare methods and parses a text of its own.
/// </summary>
internal static class BuildWarmUp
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

    // Every part a level record has, so that the reader of each is made.
    private const string SampleLevel = """
        {"gridX":1,"gridY":1,"cameraPreset":{"cameraPosition":{"x":0,"y":1,"z":0},"cameraRotation":{"x":0,"y":0,"z":0},"cameraFov":40},
         "cellMatrix":[{"cellArray":[{"passengers":[{"color":1}]}]}],"busConfigs":[{"color":1}]}
        """;

    private static int started;

    /// <summary>Starts the worker once per run.</summary>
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
            LevelJson.ParseLevel(SampleLevel);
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
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or TypeLoadException or FileNotFoundException)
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
