using System.Collections.Concurrent;
using System.Reflection;

namespace Curbside.Engine;

/// <summary>Which per-frame calls a behaviour's class actually overrides.</summary>
[Flags]
internal enum TickKinds
{
    None = 0,
    Fixed = 1,
    Frame = 2,
    Late = 4,
}

/// <summary>
/// Finds, once per class, which of FixedUpdate, Update and LateUpdate it overrides, so the frame loop
/// walks only the behaviours that do something in each pass (most interface parts do nothing per frame).
/// </summary>
internal static class TickKindsOf
{
    private static readonly ConcurrentDictionary<Type, TickKinds> Known = new();

    public static TickKinds Get(Behaviour b) => Known.GetOrAdd(b.GetType(), Find);

    private static TickKinds Find(Type type)
    {
        var kinds = TickKinds.None;
        if (Overrides(type, nameof(Behaviour.FixedUpdate)))
        {
            kinds |= TickKinds.Fixed;
        }

        if (Overrides(type, nameof(Behaviour.Update)))
        {
            kinds |= TickKinds.Frame;
        }

        if (Overrides(type, nameof(Behaviour.LateUpdate)))
        {
            kinds |= TickKinds.Late;
        }

        return kinds;
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
