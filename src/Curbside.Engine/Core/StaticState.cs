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
    private static List<MethodInfo>? resetters;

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
        UiEvents.Reset();
        Resources.Reset();
        Application.Reset();
        Screen.Reset();
        Camera.ResetStatics();
        BoxCollider.ResetStatics();
        Canvas.ResetStatics();
        AudioSystem.Reset();
        TextMetrics.Reset();
        Button.ResetStatics();

        resetters ??= Discover();
        foreach (var m in resetters)
        {
            m.Invoke(null, null);
        }
    }

    private static List<MethodInfo> Discover()
    {
        var list = new List<MethodInfo>();
        var engine = typeof(StaticState).Assembly;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm != engine && !asm.GetReferencedAssemblies().Any(a => a.Name == engine.GetName().Name))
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

                list.Add(m);
            }
        }

        return list;
    }

    /// <summary>Forgets discovered holders; call after loading another assembly.</summary>
    public static void Rediscover() => resetters = null;
}
