namespace Curbside.Engine;

/// <summary>A durable key-value store of integers and strings.</summary>
public interface IPreferenceStore : IDisposable
{
    /// <summary>Why writes are kept in memory only (the save could not be opened or written), or null while they reach the disk.</summary>
    string? SaveProblem => null;

    bool TryGetInt(string key, out int value);

    bool TryGetString(string key, out string value);

    void SetInt(string key, int value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();
}
