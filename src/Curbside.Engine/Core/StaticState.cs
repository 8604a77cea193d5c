using System.Reflection;

namespace Curbside.Engine;

/// <summary>
/// Marks a class that holds class-level state. It must have a static parameterless method named
/// <c>ResetStatics</c>; hosts call every such method so that tests never see each other's state.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ClassStateAttribute : Attribute
{
}

public static class StaticState
{
    private static readonly List<MethodInfo> Resetters = new();
    private static readonly HashSet<Assembly> Scanned = new();

    /// <summary>Resets the engine and every [ClassState] holder of the loaded assemblies.</summary>
    public static void ResetAll()
    {
        World.Reset();
        Routines.Reset();
        Tweens.Reset();
        SceneManager.Reset();
        GameTime.Reset();
        Clock.Reset();
        GameRandom.Reset();
        PlayerPrefs.Reset();
        Log.Reset();
        Input.Reset();
        Clipboard.Reset();
        UiEvents.Reset();
        UiFocus.Reset();
        Resources.Reset();
        Application.Reset();
        Screen.Reset();
        Camera.ResetStatics();
        BoxCollider.ResetStatics();
        Canvas.ResetStatics();
        AudioSystem.Reset();
        TextMetrics.Reset();
        Button.ResetStatics();
        Timings.Reset();

        // Assemblies load lazily, so each reset looks at the ones that arrived since the last.
        DiscoverNew();
        foreach (var m in Resetters)
        {
            m.Invoke(null, null);
        }
    }

    private static void DiscoverNew()
    {
        var engine = typeof(StaticState).Assembly;
        var engineName = engine.GetName().Name;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!Scanned.Add(asm))
            {
                continue;
            }

            if (asm != engine && !asm.GetReferencedAssemblies().Any(a => a.Name == engineName))
            {
                continue;
            }

            Type[] types;
            try
            {
                types = asm.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t != null).ToArray()!;
            }

            foreach (var t in types)
            {
                if (t.GetCustomAttribute<ClassStateAttribute>() == null)
                {
                    continue;
                }

                var m = t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                if (m == null)
                {
                    throw new InvalidOperationException(t.FullName + " is marked [ClassState] but has no static ResetStatics()");
                }

                Resetters.Add(m);
            }
        }
    }

    /// <summary>Looks at every loaded assembly again; kept for hosts that load assemblies by hand.</summary>
    public static void Rediscover()
    {
        Resetters.Clear();
        Scanned.Clear();
    }
}
