/*
 * Keeps preferences in a dictionary that lasts as long as the instance; PlayerPrefs starts with
 * such a store and returns to a new one on Reset.
 */
namespace Curbside.Engine;

/// <summary>An in-memory store for tests and tools.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Ints and strings share one key space, so SetInt("a", 1) then SetString("a", "x") leaves only
    /// "x".
    /// </summary>
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public bool TryGetInt(string key, out int value)
    {
        // A key holding a string fails the type test and reads as missing, though HasKey finds it.
        if (values.TryGetValue(key, out var v) && v is int i)
        {
            value = i;
            return true;
        }

        value = 0;
        return false;
    }

    public bool TryGetString(string key, out string value)
    {
        if (values.TryGetValue(key, out var v) && v is string s)
        {
            value = s;
            return true;
        }

        value = string.Empty;
        return false;
    }

    public void SetInt(string key, int value) => values[key] = value;

    /// <summary>
    /// A stored null would fail the type test in TryGetString while HasKey still reported the key.
    /// </summary>
    public void SetString(string key, string value) => values[key] = value ?? string.Empty;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Dispose()
    {
    }
}
