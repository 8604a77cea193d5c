using Curbside.Engine;

namespace Curbside.Game.Widgets;

/// <summary>
/// A dictionary that stores as two parallel lists. Before storing, both lists are rebuilt from the
/// dictionary in its enumeration order; after loading, the dictionary is refilled from the pairs the two
/// lists share (a repeated key is an error) and the lists are emptied.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public List<TKey> _keys = new();

    public List<TValue> _values = new();

    public void OnBeforeSerialize()
    {
        _keys.Clear();
        _values.Clear();
        foreach (var pair in Pairs())
        {
            _keys.Add(pair.Key);
            _values.Add(pair.Value);
        }
    }

    public void OnAfterDeserialize()
    {
        Clear();
        var n = Math.Min(_keys.Count, _values.Count);
        for (var i = 0; i < n; i++)
        {
            // Add throws on a repeated key, as stored data with one is broken.
            Add(_keys[i], _values[i]);
        }

        _keys.Clear();
        _values.Clear();
    }

    /// <summary>The pairs in the order they are stored.</summary>
    protected virtual IEnumerable<KeyValuePair<TKey, TValue>> Pairs() => this;
}

/// <summary>The same over keys kept in sorted order, so the stored lists are in key order.</summary>
public class SortedSerializableDictionary<TKey, TValue> : SerializableDictionary<TKey, TValue>
    where TKey : notnull
{
    protected override IEnumerable<KeyValuePair<TKey, TValue>> Pairs() => this.OrderBy(p => p.Key);
}

public sealed class IntIntSerializeDic : SerializableDictionary<int, int>
{
}

public sealed class StringStringSerializeDic : SerializableDictionary<string, string>
{
}

public sealed class StringGameObjSerializeDic : SerializableDictionary<string, GameObject>
{
}

/// <summary>Characters (one-character strings) to sprite names.</summary>
public sealed class Symbols : SerializableDictionary<string, string>
{
}
