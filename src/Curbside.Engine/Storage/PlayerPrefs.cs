namespace Curbside.Engine;

/// <summary>The key-value preference store the game reads and writes.</summary>
public static class PlayerPrefs
{
    private static IPreferenceStore store = new MemoryPreferenceStore();

    public static IPreferenceStore Store
    {
        get => store;
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Why progress is not being saved this run, or null while every write reaches the disk.</summary>
    public static string? SaveProblem => store.SaveProblem;

    public static int GetInt(string key, int defaultValue = 0) => store.TryGetInt(key, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue = "") => store.TryGetString(key, out var v) ? v : defaultValue;

    /// <summary>Floats are kept as their round-trip text.</summary>
    public static float GetFloat(string key, float defaultValue = 0) =>
        store.TryGetString(key, out var v) && float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static void SetString(string key, string value) => store.SetString(key, value);

    public static void SetFloat(string key, float value) => store.SetString(key, value.ToString("R", System.Globalization.CultureInfo.InvariantCulture));

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);

    public static void DeleteAll() => store.DeleteAll();

    /// <summary>Writes are durable as they happen; kept for callers that flush explicitly.</summary>
    public static void Save()
    {
    }

    internal static void Reset()
    {
        if (store is not MemoryPreferenceStore)
        {
            store.Dispose();
        }

        store = new MemoryPreferenceStore();
    }
}
