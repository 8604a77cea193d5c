/*
 * Builds a duplicate of an object tree in phases that must keep their order. CopyTree creates the
 * new objects and raw component copies and records each original with its copy in one map; the
 * copies stay unattached. RemapFields then uses the finished map to redirect references, so a
 * component may point at a sibling or child copied after it. AfterCopy follows, and only then does
 * AddComponent attach each copy and report it to the World. FieldsByType keeps the reflected field
 * list of each type between calls.
 */
using System.Collections;
using System.Reflection;

namespace Curbside.Engine;

/// <summary>
/// Copies a live subtree: objects and transforms first, then every component field by field, with
/// references into the subtree pointed at their copies.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays, out Dictionary<object, object> map)
    {
        // Keys match by reference, so a type that overrides Equals cannot make two distinct
        // objects share one copy. The map is handed out so the caller can look up the copy of any
        // object or component in the subtree.
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component Copy, GameObject Owner)>();
        var root = CopyTree(original, parent, map, copies);
        if (worldPositionStays)
        {
            // CopyTree copied the local placement, which gives another world placement under a
            // different parent. Position and rotation are put back here; scale stays as the local
            // copy left it.
            root.Transform.Position = original.Transform.Position;
            root.Transform.Rotation = original.Transform.Rotation;
        }

        foreach (var (copy, _) in copies)
        {
            RemapFields(copy, map);
        }

        foreach (var (copy, _) in copies)
        {
            copy.AfterCopy();
        }

        foreach (var (copy, owner) in copies)
        {
            // Attaching comes last because AddComponent notifies the World, and code run from
            // there should meet fields that already point into the copied tree.
            owner.AddComponent(copy);
        }

        return root;
    }

    private static GameObject CopyTree(GameObject src, Transform? parent, Dictionary<object, object> map, List<(Component, GameObject)> copies)
    {
        var go = new GameObject(src.Name, parent, ui: src.Transform is RectTransform)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        // Done while the new object holds only its transform, before any copied component is
        // attached.
        if (!src.ActiveSelf)
        {
            go.SetActive(false);
        }

        go.Transform.CopyLocalFrom(src.Transform);
        map[src] = go;
        map[src.Transform] = go.Transform;
        foreach (var c in src.ComponentList)
        {
            // The GameObject constructor has already made a transform, so it is mapped above and
            // filled by CopyLocalFrom instead of being copied raw.
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var copy = c.CopyRaw();
            map[c] = copy;
            copies.Add((copy, go));
        }

        foreach (var child in src.Transform.ChildrenList)
        {
            if (!child.GameObject.IsDestroyed)
            {
                CopyTree(child.GameObject, go.Transform, map, copies);
            }
        }

        return go;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value == null)
            {
                continue;
            }

            var mapped = Remap(value, map);
            // Remap returns the same instance when nothing has to change, which spares the
            // reflective write.
            if (!ReferenceEquals(mapped, value))
            {
                f.SetValue(copy, mapped);
            }
        }
    }

    /// <summary>
    /// Decides what a copy holds in place of a value: the counterpart from the map, null for
    /// running work, a new container for arrays, lists, dictionaries and sets, and otherwise the
    /// same instance, shared with the original. Containers recurse, so a list of lists is copied at
    /// both levels.
    /// </summary>
    private static object? Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var inSubtree))
        {
            return inSubtree;
        }

        switch (value)
        {
            // These were not in the map, so they lie outside the subtree and both copies go on
            // referring to them.
            case string or GameObject or Component:
                return value;

            // Running work belongs to the original.
            case Routine or Tween:
                return null;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    // Array.Clone has already copied value elements; only reference elements need
                    // redirecting.
                    if (!array.GetType().GetElementType()!.IsValueType)
                    {
                        for (var i = 0; i < copy.Length; i++)
                        {
                            if (copy.GetValue(i) is { } e)
                            {
                                copy.SetValue(Remap(e, map), i);
                            }
                        }
                    }

                    return copy;
                }
        }

        var type = value.GetType();
        if (!type.IsGenericType)
        {
            return value;
        }

        var def = type.GetGenericTypeDefinition();
        if (def == typeof(List<>))
        {
            var source = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, source.Count)!;
            foreach (var e in source)
            {
                copy.Add(e == null ? null : Remap(e, map));
            }

            return copy;
        }

        if (def == typeof(Dictionary<,>))
        {
            var source = (IDictionary)value;
            var comparer = type.GetProperty("Comparer")!.GetValue(value);
            var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
            foreach (DictionaryEntry e in source)
            {
                // Keys are remapped too, so a dictionary keyed by a child object finds the copied
                // child. The comparer is carried over to keep the same key matching.
                copy[Remap(e.Key, map)!] = e.Value == null ? null : Remap(e.Value, map);
            }

            return copy;
        }

        if (def == typeof(HashSet<>))
        {
            var comparer = type.GetProperty("Comparer")!.GetValue(value);
            var copy = Activator.CreateInstance(type, comparer)!;
            // HashSet has no non-generic interface with an Add method, so it is called through
            // reflection.
            var add = type.GetMethod("Add")!;
            foreach (var e in (IEnumerable)value)
            {
                add.Invoke(copy, [e == null ? null : Remap(e, map)]);
            }

            return copy;
        }

        return value;
    }

    /// <summary>Handlers bound to components of the subtree are bound to their copies.</summary>
    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        var changed = false;
        // Handlers are treated one by one and keep their order. With A inside the subtree and B
        // outside, A+B becomes copy of A+B. Static handlers have no target and stay, as do lambdas
        // whose target is a closure object, since the map holds no closures.
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target;
            if (target != null && map.TryGetValue(target, out var copyTarget))
            {
                result = Delegate.Combine(result, Delegate.CreateDelegate(single.GetType(), copyTarget, single.Method));
                changed = true;
            }
            else
            {
                result = Delegate.Combine(result, single);
            }
        }

        return changed ? result : d;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var list = new List<FieldInfo>();
        // Walks up the base types because reflection does not return private base fields from a
        // derived type. It stops before Component, whose own fields CopyRaw has reset and
        // AddComponent sets.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Value-type fields were already duplicated by MemberwiseClone in CopyRaw.
                if (!f.FieldType.IsValueType)
                {
                    list.Add(f);
                }
            }
        }

        var fields = list.ToArray();
        FieldsByType[type] = fields;
        return fields;
    }
}
