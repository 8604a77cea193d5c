using Microsoft.Data.Sqlite;

namespace Curbside.Engine;

/// <summary>
/// The preference store as one SQLite file. Each write is committed before the call returns
/// (WAL journal, synchronous FULL), so a process killed right after a write keeps it. Values are cached
/// in memory for reads. A file that cannot be opened or read is moved aside and a fresh one started.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);
    private SqliteConnection connection;
    private SqliteCommand upsert = null!;
    private SqliteCommand delete = null!;

    public SqlitePreferenceStore(string filePath)
    {
        FilePath = filePath;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        try
        {
            connection = Open(filePath);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            var aside = filePath + ".damaged-" + Clock.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            Log.Error("preference store damaged, moved aside to " + Path.GetFileName(aside) + ": " + e.Message);
            SqliteConnection.ClearAllPools();
            MoveAside(filePath, aside);
            cache.Clear();
            connection = Open(filePath);
        }
    }

    public string FilePath { get; }

    private static void MoveAside(string filePath, string aside)
    {
        foreach (var suffix in new[] { string.Empty, "-wal", "-shm" })
        {
            if (!File.Exists(filePath + suffix))
            {
                continue;
            }

            try
            {
                File.Move(filePath + suffix, aside + suffix, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Starting fresh matters more than keeping the broken copy.
                Log.Error("could not move the damaged preference file aside: " + e.Message);
                File.Delete(filePath + suffix);
            }
        }
    }

    private SqliteConnection Open(string filePath)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = filePath, Pooling = false }.ToString());
        try
        {
            c.Open();
            Exec(c, "PRAGMA journal_mode=WAL;");
            Exec(c, "PRAGMA synchronous=FULL;");
            Exec(c, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, svalue TEXT);");
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                {
                    throw new InvalidDataException("integrity check: " + result);
                }
            }

            using (var read = c.CreateCommand())
            {
                read.CommandText = "SELECT key, kind, ivalue, svalue FROM prefs;";
                using var r = read.ExecuteReader();
                while (r.Read())
                {
                    var key = r.GetString(0);
                    cache[key] = r.GetInt32(1) == 0 ? r.GetInt32(2) : (r.IsDBNull(3) ? string.Empty : r.GetString(3));
                }
            }

            upsert = c.CreateCommand();
            upsert.CommandText = "INSERT INTO prefs(key, kind, ivalue, svalue) VALUES($k, $kind, $i, $s) ON CONFLICT(key) DO UPDATE SET kind=$kind, ivalue=$i, svalue=$s;";
            upsert.Parameters.Add("$k", SqliteType.Text);
            upsert.Parameters.Add("$kind", SqliteType.Integer);
            upsert.Parameters.Add("$i", SqliteType.Integer);
            upsert.Parameters.Add("$s", SqliteType.Text);
            upsert.Prepare();
            delete = c.CreateCommand();
            delete.CommandText = "DELETE FROM prefs WHERE key=$k;";
            delete.Parameters.Add("$k", SqliteType.Text);
            delete.Prepare();
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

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
            Log.Error("preference store write failed for " + key + ": " + e.Message);
        }
    }

    public bool HasKey(string key) => cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!cache.Remove(key))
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
            Log.Error("preference store delete failed for " + key + ": " + e.Message);
        }
    }

    public void DeleteAll()
    {
        cache.Clear();
        try
        {
            Exec(connection, "DELETE FROM prefs;");
        }
        catch (SqliteException e)
        {
            Log.Error("preference store clear failed: " + e.Message);
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }
}
