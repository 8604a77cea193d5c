using System.Reflection;

namespace Curbside.Engine;

/// <summary>
/// Calls by method name, as native platform code calls back into the game: the named object's
/// components that have a method of that name taking one string (or nothing) receive it.
/// </summary>
public static class ByNameCalls
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Calls <paramref name="method"/> on the active object named <paramref name="objectName"/>.</summary>
    public static bool Send(string objectName, string method, string? argument = null)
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
    public static bool Send(GameObject target, string method, string? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var received = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }

            var withText = c.GetType().GetMethod(method, Flags, [typeof(string)]);
            var bare = withText == null ? c.GetType().GetMethod(method, Flags, Type.EmptyTypes) : null;
            var m = withText ?? bare;
            if (m == null)
            {
                continue;
            }

            received = true;
            try
            {
                m.Invoke(c, withText != null ? [argument ?? string.Empty] : null);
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
}
