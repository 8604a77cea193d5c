/*
 * Puts obstacles in the way of a save file (folders, locks, junk, a full disk, bad rows) and
 * checks what the store makes of each. The usual path is to prepare the folder, open a store, read
 * and write through it, dispose it, then look at the disk or reopen. A null SaveProblem means that
 * writes reach the file; a text there means that values live in memory for the session. Tests that
 * forbid changes go through Unwritable and return early where the system cannot enforce them.
 */
using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Tests;

/// <summary>
/// Saves that cannot be used as they are: the store always opens, never deletes a file, keeps every
/// value it can read, and says through SaveProblem when it is playing on in memory.
/// </summary>
public sealed class SaveTroubleTests : EngineTest, IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "curbside-trouble-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Tests put files in the folder before a store exists, and Dispose deletes it without
    /// checking, so it must be there from the start.
    /// </summary>
    public SaveTroubleTests() => Directory.CreateDirectory(dir);

    private string File => Path.Combine(dir, "prefs.db");

    public void Dispose()
    {
        // Pooled connections may still hold the file, which could stop the folder from being
        // deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Writes the values that AssertKept looks for, so the two must change together.
    /// </summary>
    private void SeedGoodSave()
    {
        using var s = new SqlitePreferenceStore(File);
        s.SetInt("Coins", 800);
        s.SetString("Name", "Ann");
        // Makes sure the seed really went to disk; in memory it would vanish and the later checks
        // would mislead.
        Assert.Null(s.SaveProblem);
    }

    private static void AssertKept(SqlitePreferenceStore s)
    {
        Assert.True(s.TryGetInt("Coins", out var coins) && coins == 800, "coins kept");
        Assert.True(s.TryGetString("Name", out var name) && name == "Ann", "name kept");
    }

    /// <summary>
    /// The file system promises no order, so names are sorted to make two listings comparable.
    /// Folders are included as well as files.
    /// </summary>
    private string[] Entries() => Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void A_folder_at_the_save_path_is_moved_aside_whole_and_a_fresh_save_works()
    {
        // A folder now holds the very name the database needs, so SQLite cannot open or create its
        // file there.
        Directory.CreateDirectory(File);
        System.IO.File.WriteAllText(Path.Combine(File, "keep.txt"), "mine");

        using (var s = new SqlitePreferenceStore(File))
        {
            Assert.Null(s.SaveProblem);
            s.SetInt("Coins", 5);
        }

        var aside = Assert.Single(Directory.GetDirectories(dir, "prefs.db.damaged-*"));
        Assert.Equal("mine", System.IO.File.ReadAllText(Path.Combine(aside, "keep.txt")));
        using var again = new SqlitePreferenceStore(File);
        Assert.True(again.TryGetInt("Coins", out var c) && c == 5);
    }

    [Theory]
    [InlineData("-wal")]
    [InlineData("-shm")]
    public void A_folder_beside_a_good_save_never_sets_the_save_aside(string companion)
    {
        SeedGoodSave();
        // SQLite uses these two names for its write-ahead log and shared memory, and a folder
        // there blocks them. The save itself is sound, so it must neither be moved nor lose its
        // values.
        Directory.CreateDirectory(File + companion);

        using (var s = new SqlitePreferenceStore(File))
        {
            AssertKept(s);
            Assert.Null(s.SaveProblem);
            s.SetInt("Coins", 801);
        }

        Assert.Empty(Directory.GetFiles(dir, "prefs.db.damaged-*"));
        using var again = new SqlitePreferenceStore(File);
        // Reopening proves that 801 reached the disk and was not just held in memory.
        Assert.True(again.TryGetInt("Coins", out var c) && c == 801);
        Assert.Null(again.SaveProblem);
    }

    [Fact]
    public void A_folder_beside_a_good_save_in_a_folder_that_cannot_change_plays_on_with_the_saved_values()
    {
        SeedGoodSave();
        Directory.CreateDirectory(File + "-wal");
        // Listed before the lock, to show later that the store added, renamed and removed nothing.
        var before = Entries();

        // The store is disposed first and the lock second, so closing the store also happens while
        // the folder cannot change. Lifting the lock lets Dispose delete the folder afterwards.
        using (var locked = Unwritable.Make(dir))
        using (var s = new SqlitePreferenceStore(File))
        {
            if (!locked.Works)
            {
                return; // root on a file system without the immutable flag: the case cannot be made here
            }

            AssertKept(s);
            Assert.NotNull(s.SaveProblem);
            s.SetInt("Coins", 900);
            // The write is readable in this session although it cannot be stored.
            Assert.True(s.TryGetInt("Coins", out var c) && c == 900);
        }

        Assert.Equal(before, Entries());
        Assert.Contains(Host.Logged, l => l.Type == LogType.Error && l.Message.StartsWith("progress cannot be saved", StringComparison.Ordinal));
    }

    public static TheoryData<string> Locked => new() { "folder", "file" };

    [Theory]
    [MemberData(nameof(Locked))]
    public void A_damaged_save_that_cannot_be_moved_aside_is_left_untouched(string whatCannotChange)
    {
        var junk = new byte[8192];
        // Random bytes from a fixed seed are no database, and they are the same on each run for
        // the comparison at the end.
        new Random(3).NextBytes(junk);
        System.IO.File.WriteAllBytes(File, junk);

        // The two cases block the move in different ways: the folder refuses a rename inside it,
        // or the file itself refuses to change.
        using (var locked = Unwritable.Make(whatCannotChange == "folder" ? dir : File))
        using (var s = new SqlitePreferenceStore(File))
        {
            if (!locked.Works)
            {
                return; // root on a file system without the immutable flag: the case cannot be made here
            }

            Assert.NotNull(s.SaveProblem);
            s.SetInt("Coins", 1);
            Assert.True(s.TryGetInt("Coins", out var c) && c == 1);
        }

        // A sole entry means there is no copy set aside and no companion file left over.
        Assert.Equal(["prefs.db"], Entries());
        Assert.Equal(junk, System.IO.File.ReadAllBytes(File));
    }

    [Fact]
    public void A_read_only_save_is_read_and_says_so_at_once_instead_of_failing_each_write()
    {
        SeedGoodSave();
        // Closes the seeding connections first, so the bytes read here are the settled file and
        // not one still to be written to.
        SqliteConnection.ClearAllPools();
        var bytes = System.IO.File.ReadAllBytes(File);

        using (var locked = Unwritable.Make(File))
        using (var s = new SqlitePreferenceStore(File))
        {
            if (!locked.Works)
            {
                return; // root on a file system without the immutable flag: the case cannot be made here
            }

            AssertKept(s);
            Assert.NotNull(s.SaveProblem);
            s.SetInt("Coins", 5);
            s.SetInt("Hearts", 4);
            Assert.True(s.TryGetInt("Hearts", out var h) && h == 4);
        }

        Assert.Equal(bytes, System.IO.File.ReadAllBytes(File));
        // Two writes follow the opening, yet one error is logged: the problem is reported once,
        // not per write.
        Assert.Single(Host.Errors);
    }

    [Fact]
    public void A_save_another_program_holds_locked_is_read_and_left_alone()
    {
        SeedGoodSave();
        // Without pooling, disposing this connection really closes it and gives up the lock.
        using var other = new SqliteConnection("Data Source=" + File + ";Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            begin.CommandText = "BEGIN EXCLUSIVE; INSERT INTO prefs VALUES('Other', 0, 1, NULL);";
            // The transaction stays open until the connection is disposed, so the lock is held for
            // the whole life of the store below. The inserted row is not committed.
            begin.ExecuteNonQuery();
        }

        using (var s = new SqlitePreferenceStore(File))
        {
            AssertKept(s);
            Assert.NotNull(s.SaveProblem);
        }

        // A locked save is not a damaged one, so it must not be set aside.
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void A_full_disk_mid_game_keeps_values_in_memory_and_reports_once()
    {
        // The connection may grow the file by no more than a few pages: the disk fills after some writes.
        using var s = new SqlitePreferenceStore(File, c =>
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA max_page_count=4;";
            cmd.ExecuteNonQuery();
        });
        Assert.Null(s.SaveProblem);

        // 200 values of 300 characters are 60,000 bytes, while four pages of SQLite's usual 4096
        // bytes hold 16,384. The limit is therefore hit partway through the loop.
        for (var i = 0; i < 200; i++)
        {
            s.SetString("Key" + i, new string('x', 300));
        }

        Assert.NotNull(s.SaveProblem);
        Assert.Contains("full", s.SaveProblem, StringComparison.OrdinalIgnoreCase);
        // The last key is written long after the file is full, so it can only come from memory.
        Assert.True(s.TryGetString("Key199", out var last) && last.Length == 300);
        Assert.Single(Host.Errors);
    }

    [Fact]
    public void A_fresh_save_on_a_full_disk_plays_on_in_memory()
    {
        using var s = new SqlitePreferenceStore(File, c =>
        {
            using var cmd = c.CreateCommand();
            // A table needs a page of its own besides the first one, so a single page leaves no
            // room even to set up the save.
            cmd.CommandText = "PRAGMA max_page_count=1;";
            cmd.ExecuteNonQuery();
        });

        Assert.NotNull(s.SaveProblem);
        s.SetInt("Coins", 3);
        Assert.True(s.TryGetInt("Coins", out var c) && c == 3);
        // Lack of space says nothing about the file's contents, so nothing is moved aside.
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void Bad_stored_values_read_as_defaults_with_a_warning_and_the_rest_of_the_save_stays()
    {
        // The rows are written through plain SQLite, because the store's typed setters offer no
        // way to make such values.
        using (var c = new SqliteConnection("Data Source=" + File + ";Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();

            // An older or hand-edited table: no NOT NULL on the kind.
            cmd.CommandText = """
                CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER, ivalue INTEGER, svalue TEXT);
                INSERT INTO prefs VALUES ('Coins', 0, 800, NULL), ('Name', 1, NULL, 'Ann'), ('Empty', 1, NULL, NULL),
                  ('NoNumber', 0, NULL, NULL), ('TooBig', 0, 99999999999, NULL), ('NoKind', NULL, 3, 'x'),
                  ('OddKind', 7, 3, 'x'), ('Blob', 1, NULL, x'00ff'), ('Real', 0, 2.5, NULL);
                """;
            // Coins and Name show the pattern: kind 0 takes its value from ivalue, kind 1 from
            // svalue. The bad rows break it with a missing number, one above the int limit of
            // 2,147,483,647, an absent or unknown kind, a blob for text and a fraction for an
            // integer.
            cmd.ExecuteNonQuery();
        }

        using var s = new SqlitePreferenceStore(File);

        AssertKept(s);
        // A string row with a null value counts as an empty string and not as a bad one.
        Assert.True(s.TryGetString("Empty", out var empty) && empty.Length == 0);
        Assert.Null(s.SaveProblem);
        string[] bad = ["NoNumber", "TooBig", "NoKind", "OddKind", "Blob", "Real"];
        foreach (var key in bad)
        {
            // A bad row behaves as if the key were absent, so callers fall back to their defaults,
            // and a warning names the key.
            Assert.False(s.HasKey(key), key);
            Assert.Contains(Host.Logged, l => l.Type == LogType.Warning && l.Message.Contains("preference " + key + " ", StringComparison.Ordinal));
        }

        Assert.Empty(Host.Errors);
        // Writing to a key whose row was unreadable replaces it with a good value.
        s.SetInt("TooBig", 12);
        Assert.True(s.TryGetInt("TooBig", out var fixedValue) && fixedValue == 12);
    }
}
