using System.Reflection;

namespace Curbside.Engine;

/// <summary>
/// Calls by method name, as native platform code calls back into the game: the named object's
/// components that have a method of that name taking the argument (or nothing) receive it.
/// </summary>
public static class ByNameCalls
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Calls <paramref name="method"/> on the active object named <paramref name="objectName"/>.</summary>
    public static bool Send(string objectName, string method, object? argument = null)
    {
        var target = GameObject.Find(objectName);
        if (target == null)
        {
            Log.Warning("SendMessage: no object named " + objectName + " for " + method);
            return false;
        }

        return Send(target, method, argument);
    }

    /// <summary>Calls <paramref name="method"/> on every enabled component of <paramref name="target"/> that has it.</summary>
    public static bool Send(GameObject target, string method, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var received = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }

            var m = FindReceiver(c.GetType(), method, argument);
            if (m == null)
            {
                continue;
            }

            received = true;
            try
            {
                m.Invoke(c, m.GetParameters().Length == 1 ? [argument] : null);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e);
            }
        }

        if (!received)
        {
            Log.Warning("SendMessage " + method + " has no receiver!");
        }

        return received;
    }

    private static MethodInfo? FindReceiver(Type type, string method, object? argument)
    {
        MethodInfo? bare = null;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != method)
                {
                    continue;
                }

                var ps = m.GetParameters();
                if (ps.Length == 1 && (argument == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(argument)))
                {
                    return m;
                }

                if (ps.Length == 0)
                {
                    bare ??= m;
                }
            }
        }

        return bare;
    }
}
