using Microsoft.Data.Sqlite;

namespace Curbside.Engine;

/// <summary>
/// The preference store as one SQLite file. Each write is committed before the call returns
/// (WAL journal, synchronous FULL), so a process killed right after a write keeps it. Values are cached
/// in memory for reads. The constructor never throws: a damaged file is moved aside and a fresh one
/// started; a save that cannot be opened for writing (a folder in its place that will not move, a
/// read-only or locked file, a full disk) is read as far as it can be and the store goes on in memory,
/// with <see cref="SaveProblem"/> saying why. A write that fails later does the same.
/// </summary>
public sealed partial class SqlitePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);
    private readonly Action<SqliteConnection>? onOpen;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteCommand? delete;

    public SqlitePreferenceStore(string filePath)
        : this(filePath, null)
    {
    }

    /// <param name="filePath">The save file.</param>
    /// <param name="onOpen">Runs on each connection as soon as it is open (tests limit its size there to fill the disk).</param>
    internal SqlitePreferenceStore(string filePath, Action<SqliteConnection>? onOpen)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = filePath;
        this.onOpen = onOpen;
        OpenOrFallBack();
    }

    public string FilePath { get; }

    public string? SaveProblem { get; private set; }

    public bool TryGetInt(string key, out int value)
    {
        if (cache.TryGetValue(key, out var v) && v is int i)
        {
            value = i;
            return true;
        }

        value = 0;
        return false;
    }

    public bool TryGetString(string key, out string value)
    {
        if (cache.TryGetValue(key, out var v) && v is string s)
        {
            value = s;
            return true;
        }

        value = string.Empty;
        return false;
    }

    public void SetInt(string key, int value)
    {
        if (cache.TryGetValue(key, out var old) && old is int i && i == value)
        {
            return;
        }

        cache[key] = value;
        Write(key, 0, value, null);
    }

    public void SetString(string key, string value)
    {
        value ??= string.Empty;
        if (cache.TryGetValue(key, out var old) && old is string s && s == value)
        {
            return;
        }

        cache[key] = value;
        Write(key, 1, null, value);
    }

    private void Write(string key, int kind, int? i, string? s)
    {
        if (upsert == null)
        {
            return;
        }

        try
        {
            upsert.Parameters["$k"].Value = key;
            upsert.Parameters["$kind"].Value = kind;
            upsert.Parameters["$i"].Value = (object?)i ?? DBNull.Value;
            upsert.Parameters["$s"].Value = (object?)s ?? DBNull.Value;
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            StopWriting("writing " + key + " failed: " + e.Message);
        }
    }

    public bool HasKey(string key) => cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!cache.Remove(key) || delete == null)
        {
            return;
        }

        try
        {
            delete.Parameters["$k"].Value = key;
            delete.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            StopWriting("deleting " + key + " failed: " + e.Message);
        }
    }

    public void DeleteAll()
    {
        cache.Clear();
        if (connection == null)
        {
            return;
        }

        try
        {
            Exec(connection, "DELETE FROM prefs;");
        }
        catch (SqliteException e)
        {
            StopWriting("clearing the save failed: " + e.Message);
        }
    }

    // One failed write means the disk no longer takes them (full, gone read-only, locked by another
    // program): the values stay in memory for this run and the player is told once, instead of every
    // later write failing on its own.
    private void StopWriting(string reason)
    {
        Log.Error("progress cannot be saved from now on, playing on in memory: " + reason);
        SaveProblem ??= reason;
        CloseConnection();
    }

    private void CloseConnection()
    {
        upsert?.Dispose();
        delete?.Dispose();
        connection?.Dispose();
        upsert = null;
        delete = null;
        connection = null;
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public void Dispose() => CloseConnection();
}
