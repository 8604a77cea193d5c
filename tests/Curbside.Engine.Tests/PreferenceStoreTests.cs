/*
 * Checks that preferences written to a SQLite file come back after a reopen, after the writing
 * process is killed and after the file is damaged. Each test works in its own temporary folder and
 * opens SqlitePreferenceStore more than once on the same path, because a second store can only
 * know what reached the disk. PlayerPrefs is a static front that holds the current store, so it is
 * reset before that store or the folder goes away.
 */
using System.Diagnostics;

namespace Curbside.Engine.Tests;

public sealed class PreferenceStoreTests : EngineTest, IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "curbside-prefs-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why file calls below are written
    /// out in full.
    /// </summary>
    private string File => Path.Combine(dir, "prefs.db");

    public void Dispose()
    {
        PlayerPrefs.Reset();
        // Pooled connections can keep the file open after a store is disposed, and an open file
        // cannot be deleted on some systems.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Values_keep_their_kind_and_survive_reopening()
    {
        using (var store = new SqlitePreferenceStore(File))
        {
            PlayerPrefs.Store = store;
            PlayerPrefs.SetInt("Coins", 800);
            // Quotes and semicolons must come back unchanged, which shows that the value is
            // handled as data and not as part of a statement.
            PlayerPrefs.SetString("Name", "'; DROP TABLE prefs; --");
            PlayerPrefs.SetFloat("Volume", 0.75f);
            PlayerPrefs.SetInt("Gone", 1);
            PlayerPrefs.DeleteKey("Gone");
            Assert.Equal(800, PlayerPrefs.GetInt("Coins"));
            // Kinds are not converted: an int read as a string gives the empty default, and a
            // string read as an int gives the caller's default, 7.
            Assert.Equal(string.Empty, PlayerPrefs.GetString("Coins"));
            Assert.Equal(7, PlayerPrefs.GetInt("Name", 7));
            Assert.False(PlayerPrefs.HasKey("Gone"));
            PlayerPrefs.Reset();
        }

        using var again = new SqlitePreferenceStore(File);
        Assert.True(again.TryGetInt("Coins", out var coins) && coins == 800);
        Assert.True(again.TryGetString("Name", out var name) && name == "'; DROP TABLE prefs; --");
        Assert.False(again.HasKey("Gone"));
        PlayerPrefs.Store = again;
        Assert.Equal(0.75f, PlayerPrefs.GetFloat("Volume"));
        PlayerPrefs.DeleteAll();
        Assert.False(PlayerPrefs.HasKey("Coins"));
    }

    [Fact]
    public void A_value_written_just_before_the_process_is_killed_is_kept()
    {
        Directory.CreateDirectory(dir);
        // Starting from 1 means that a later 42 can only have come from the child process.
        using (var seed = new SqlitePreferenceStore(File))
        {
            seed.SetInt("LevelIndex", 1);
        }

        var bench = Path.Combine(AppContext.BaseDirectory, "Curbside.Bench.dll");
        var start = new ProcessStartInfo(ChildProcess.DotnetHost(), ["exec", bench, "write-pref", File, "LevelIndex", "42"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        try
        {
            var line = ReadLineWithin(child, TimeSpan.FromMinutes(2));
            // Standard error is read only once the child has exited; ReadToEnd would otherwise
            // block until it did.
            Assert.True(line == "written", "child said: " + line + " / " + (child.HasExited ? child.StandardError.ReadToEnd() : string.Empty));
        }
        finally
        {
            // Runs when the assertion fails as well, so no child is left behind. Waiting for the
            // exit makes sure it has let go of the file before the store reopens it.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }

        using var store = new SqlitePreferenceStore(File);
        Assert.True(store.TryGetInt("LevelIndex", out var level));
        Assert.Equal(42, level);
        Assert.Empty(Host.Errors);
    }

    public static TheoryData<string> Damage => new() { "random bytes", "pages after the header", "truncated" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_logged_and_replaced_by_an_empty_store(string damage)
    {
        Directory.CreateDirectory(dir);
        using (var good = new SqlitePreferenceStore(File))
        {
            // 300 values of 100 characters make at least 30,000 bytes, so the file has many pages
            // to damage.
            for (var i = 0; i < 300; i++)
            {
                good.SetString("key" + i, new string('v', 100));
            }
        }

        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        var bytes = System.IO.File.ReadAllBytes(File);
        // A fixed seed gives the same damage on every run.
        var random = new Random(7);
        switch (damage)
        {
            case "random bytes":
                random.NextBytes(bytes);
                break;
            case "pages after the header":
                // A SQLite header is 100 bytes long. Keeping it lets the file still look like a
                // database, so the damage shows only further in.
                random.NextBytes(bytes.AsSpan(100));
                break;
            default:
                bytes = bytes[..(bytes.Length / 3)];
                break;
        }

        System.IO.File.WriteAllBytes(File, bytes);

        using (var store = new SqlitePreferenceStore(File))
        {
            Assert.False(store.HasKey("key0"));
            store.SetInt("Fresh", 5);
        }

        // The filter leaves out SQLite's companion files, so Single counts moved databases. Its
        // bytes must equal the damaged ones, as setting aside must not alter them.
        var aside = Directory.GetFiles(dir, "prefs.db.damaged-*").Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(bytes, System.IO.File.ReadAllBytes(Assert.Single(aside)));
        Assert.Contains(Host.Logged, l => l.Type == LogType.Error && l.Message.Contains("damaged", StringComparison.Ordinal));

        using var reopened = new SqlitePreferenceStore(File);
        Assert.True(reopened.TryGetInt("Fresh", out var fresh) && fresh == 5);
    }

    private static string? ReadLineWithin(Process p, TimeSpan limit)
    {
        var read = p.StandardOutput.ReadLineAsync();
        // Gives null when the child closes its output without a line, and "(nothing)" when the
        // limit passes; either one fails the caller's check.
        return read.Wait(limit) ? read.Result : "(nothing)";
    }
}
