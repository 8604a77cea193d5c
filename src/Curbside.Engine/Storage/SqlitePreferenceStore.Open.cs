using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Curbside.Engine;

// Opening the save. Only a file that SQLite itself finds damaged is moved aside; a save that is fine
// but cannot be written (its folder, a companion file or the disk is the trouble) is never touched,
// and nothing is ever deleted.
public sealed partial class SqlitePreferenceStore
{
    // SQLite's primary result codes that mean the file's content, not its surroundings, is bad.
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // How long a write waits for another program's lock before it counts as failed.
    private const int BusySeconds = 3;

    private const string CreateTable = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, svalue TEXT);";

    private enum Stage
    {
        Connect,
        Content,
        Write,
    }

    private sealed record OpenFailure(string Message, bool Damaged);

    private void OpenOrFallBack()
    {
        string full;
        try
        {
            full = Path.GetFullPath(FilePath);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (SaveFiles.IsFileSystemError(e))
        {
            GiveUp("the data folder cannot be used: " + e.Message);
            return;
        }

        var stamp = Clock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        if (Directory.Exists(full))
        {
            if (!SaveFiles.TryMoveAside(full, stamp, out var moved, out var why))
            {
                GiveUp("the save path " + full + " is a folder and could not be moved aside: " + why);
                return;
            }

            Log.Error("the save path was a folder; moved it aside to " + Path.GetFileName(moved));
        }

        SaveFiles.MoveForeignCompanionsAside(full, stamp);
        var failure = TryOpen(full);
        if (failure == null)
        {
            return;
        }

        if (!failure.Damaged)
        {
            ReadWhatCanBeRead(full);
            GiveUp("the save cannot be opened for writing: " + failure.Message);
            return;
        }

        SqliteConnection.ClearAllPools();
        if (!SaveFiles.TryMoveSaveAside(full, stamp, out var aside, out var reason))
        {
            GiveUp("the save is damaged (" + failure.Message + ") and could not be moved aside: " + reason);
            return;
        }

        Log.Error("preference store damaged, moved aside to " + Path.GetFileName(aside) + ": " + failure.Message);
        var again = TryOpen(full);
        if (again != null)
        {
            GiveUp("a fresh save could not be started: " + again.Message);
        }
    }

    private void GiveUp(string reason)
    {
        Log.Error("progress cannot be saved, playing on in memory: " + reason);
        SaveProblem = reason;
        CloseConnection();
    }

    private OpenFailure? TryOpen(string path)
    {
        SqliteConnection? c = null;
        var stage = Stage.Connect;
        try
        {
            c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = BusySeconds }.ToString());
            c.Open();
            onOpen?.Invoke(c);
            Exec(c, "PRAGMA journal_mode=WAL;");
            Exec(c, "PRAGMA synchronous=FULL;");
            stage = Stage.Content;
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                if (check.ExecuteScalar() is not "ok" and var result)
                {
                    return Fail(new OpenFailure("integrity check: " + result, Damaged: true));
                }
            }

            Exec(c, CreateTable);
            StoredRows.ReadInto(c, cache);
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

            // A file that opens but cannot take a write (read-only, locked, no room) shows it here, not at the first move.
            stage = Stage.Write;
            Exec(c, "PRAGMA user_version=1;");
            connection = c;
            return null;
        }
        catch (SqliteException e)
        {
            var damaged = e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase || (e.SqliteErrorCode == SqliteError && stage == Stage.Content);
            return Fail(new OpenFailure(e.Message, damaged));
        }

        OpenFailure Fail(OpenFailure failure)
        {
            upsert?.Dispose();
            delete?.Dispose();
            upsert = null;
            delete = null;
            c?.Dispose();
            cache.Clear();
            return failure;
        }
    }

    // The values of a save that cannot be written, so the player keeps their progress for this run:
    // read-only first (which sees the journal too), then as an unchanging file (main file only).
    private void ReadWhatCanBeRead(string path)
    {
        var readOnly = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = SqliteOpenMode.ReadOnly, DefaultTimeout = BusySeconds }.ToString();
        var unchanging = new SqliteConnectionStringBuilder { DataSource = new Uri(path).AbsoluteUri + "?immutable=1", Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString();
        string? last = null;
        foreach (var source in new[] { readOnly, unchanging })
        {
            try
            {
                using var c = new SqliteConnection(source);
                c.Open();
                StoredRows.ReadInto(c, cache);
                return;
            }
            catch (SqliteException e)
            {
                cache.Clear();
                last = e.Message;
            }
        }

        if (File.Exists(path))
        {
            Log.Warning("the saved progress could not be read either: " + last);
        }
    }
}
