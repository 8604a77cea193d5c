using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Curbside.Levels.CrashKill;

/// <summary>The figures of a series of crash-kill runs.</summary>
public sealed record CrashKillReport(int Runs, int Kills, long AcknowledgedWrites, int DamagedStores, int LostWrites, int UncleanStarts, string? First)
{
    public bool Passed => Kills == Runs && DamagedStores == 0 && LostWrites == 0 && UncleanStarts == 0;

    public string ToJson() => JsonSerializer.Serialize(new Dictionary<string, object?>
    {
        ["runs"] = Runs,
        ["kills"] = Kills,
        ["acknowledgedWrites"] = AcknowledgedWrites,
        ["damagedStores"] = DamagedStores,
        ["lostWrites"] = LostWrites,
        ["uncleanStarts"] = UncleanStarts,
        ["first"] = First,
    });
}

/// <summary>
/// Starts the crash player on one data folder again and again and kills it with SIGKILL at a random
/// moment: in a quarter of the runs while it boots and opens the save, otherwise while it plays. After
/// each kill the save must pass SQLite's integrity check and hold every change the player had been
/// told was written (the one change under way at the kill may or may not be there), and the next run
/// must open it as it is (no damage set aside, no play in memory). A last run plays to its end.
/// </summary>
public static class CrashKillRunner
{
    private const string Save = "prefs.db";

    public static CrashKillReport Run(string dataDir, int runs, int seed, TextWriter? progress = null)
    {
        Directory.CreateDirectory(dataDir);
        var random = new Random(seed);
        var table = new Dictionary<string, object>(StringComparer.Ordinal);
        int kills = 0, damaged = 0, lost = 0, unclean = 0;
        long acknowledged = 0;
        string? first = null;

        void Fault(ref int counter, string what)
        {
            counter++;
            first ??= what;
        }

        for (int run = 1; run <= runs + 1; run++)
        {
            bool last = run > runs;
            Child child = Child.Start(dataDir, seed * 1000 + run, last ? 300 : 0);
            if (last)
            {
                child.WaitForExit(TimeSpan.FromMinutes(3));
            }
            else
            {
                bool duringBoot = random.Next(4) == 0;
                if (!duringBoot)
                {
                    child.WaitForLine("ready", TimeSpan.FromMinutes(2));
                }

                Thread.Sleep(random.Next(duringBoot ? 600 : 2500));
                if (child.Kill())
                {
                    kills++;
                }
            }

            string at = "run " + run.ToString(CultureInfo.InvariantCulture) + ": ";
            if (child.OpenLine is { } open && open != "ok")
            {
                Fault(ref unclean, at + "the save did not open cleanly: " + open);
            }

            if (child.Lines.FirstOrDefault(l => l.StartsWith("log\t", StringComparison.Ordinal) && IsStoreError(l)) is { } storeError)
            {
                Fault(ref unclean, at + "the store logged " + storeError);
            }

            if (last && (child.ExitCode != 0 || !child.Lines.Contains("done")))
            {
                Fault(ref unclean, at + "the last run did not play to its end (exit " + child.ExitCode + "): " + child.ErrorText);
            }

            if (Directory.GetFileSystemEntries(dataDir, Save + "*.damaged-*").Length > 0)
            {
                Fault(ref damaged, at + "a save was set aside as damaged");
            }

            string? integrity = Integrity(Path.Combine(dataDir, Save));
            if (integrity != "ok")
            {
                Fault(ref damaged, at + "integrity check: " + integrity);
                break;
            }

            var journal = Journal.Read(child.Lines);
            acknowledged += journal.Acknowledged.Count;
            var actual = ReadTable(Path.Combine(dataDir, Save));
            if (Missing(table, journal, actual) is { } missing)
            {
                Fault(ref lost, at + missing);
            }

            table = actual;
            progress?.WriteLine(at + (last ? "ended" : "killed") + " after " + journal.Acknowledged.Count.ToString(CultureInfo.InvariantCulture) + " acknowledged writes" + (journal.Pending != null ? ", one under way" : string.Empty));
        }

        return new CrashKillReport(runs, kills, acknowledged, damaged, lost, unclean, first);
    }

    /// <summary>
    /// What the save lacks of a run's acknowledged changes (null when nothing): the table before the
    /// run with each acknowledged change applied must be the table found, with or without the change
    /// that was under way at the kill.
    /// </summary>
    public static string? Missing(IReadOnlyDictionary<string, object> before, IEnumerable<string> journalLines, IReadOnlyDictionary<string, object> found) =>
        Missing(before, Journal.Read(journalLines), found);

    private static string? Missing(IReadOnlyDictionary<string, object> before, Journal journal, IReadOnlyDictionary<string, object> found)
    {
        var expected = new Dictionary<string, object>(before, StringComparer.Ordinal);
        foreach (JournalOp op in journal.Acknowledged)
        {
            op.ApplyTo(expected);
        }

        var withPending = new Dictionary<string, object>(expected, StringComparer.Ordinal);
        journal.Pending?.ApplyTo(withPending);
        if (SameTable(found, expected) || SameTable(found, withPending))
        {
            return null;
        }

        string key = found.Keys.Union(expected.Keys).First(k => !Equals(found.GetValueOrDefault(k), expected.GetValueOrDefault(k)));
        return "key " + key + " holds " + (found.GetValueOrDefault(key) ?? "nothing") + ", acknowledged " + (expected.GetValueOrDefault(key) ?? "nothing");
    }

    private static bool IsStoreError(string line) =>
        line.Contains("preference", StringComparison.Ordinal) || line.Contains("progress cannot be saved", StringComparison.Ordinal) || line.Contains("damaged", StringComparison.Ordinal);

    private static bool SameTable(IReadOnlyDictionary<string, object> a, IReadOnlyDictionary<string, object> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && Equals(v, kv.Value));

    private static string? Integrity(string file)
    {
        if (!File.Exists(file))
        {
            return "ok";
        }

        using var c = new SqliteConnection("Data Source=" + file + ";Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check;";
        return cmd.ExecuteScalar() as string;
    }

    private static Dictionary<string, object> ReadTable(string file)
    {
        var table = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(file))
        {
            return table;
        }

        using var c = new SqliteConnection("Data Source=" + file + ";Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT name FROM sqlite_master WHERE name='prefs';";
        if (cmd.ExecuteScalar() == null)
        {
            return table;
        }

        cmd.CommandText = "SELECT key, kind, ivalue, svalue FROM prefs;";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            table[r.GetString(0)] = r.GetInt64(1) == 0 ? (object)(int)r.GetInt64(2) : (r.IsDBNull(3) ? string.Empty : r.GetString(3));
        }

        return table;
    }

    /// <summary>The changes a run's journal answered as written, in order, and the one under way at the kill.</summary>
    private sealed record Journal(List<JournalOp> Acknowledged, JournalOp? Pending)
    {
        public static Journal Read(IEnumerable<string> lines)
        {
            var acknowledged = new List<JournalOp>();
            (string Seq, JournalOp Op)? open = null;
            List<string> all = lines.ToList();
            for (int n = 0; n < all.Count; n++)
            {
                string[] f = all[n].Split('\t');
                if (f[0] == "w")
                {
                    // A kill can cut the last line short. It is printed before its write begins, so a
                    // torn one names a write that never started.
                    if (n == all.Count - 1 && !TryParse(f, out _))
                    {
                        break;
                    }

                    open = (f[1], JournalOp.Parse(f.AsSpan(2)));
                }
                else if (f[0] is "a" or "m" && open is { } o && o.Seq == f[1])
                {
                    // Kept in memory only was never promised to the disk; the store said so at open.
                    if (f[0] == "a")
                    {
                        acknowledged.Add(o.Op);
                    }

                    open = null;
                }
            }

            return new Journal(acknowledged, open?.Op);
        }

        private static bool TryParse(string[] fields, out JournalOp? op)
        {
            op = null;
            try
            {
                op = fields.Length > 2 ? JournalOp.Parse(fields.AsSpan(2)) : null;
                return op != null;
            }
            catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or IndexOutOfRangeException or OverflowException)
            {
                return false;
            }
        }
    }

    /// <summary>One crash player process with its output gathered as it comes.</summary>
    private sealed class Child
    {
        private readonly Process process;
        private readonly List<string> lines = new();
        private readonly System.Text.StringBuilder errors = new();

        private Child(Process process) => this.process = process;

        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (lines)
                {
                    return lines.ToList();
                }
            }
        }

        public string? OpenLine => Lines.FirstOrDefault(l => l.StartsWith("open\t", StringComparison.Ordinal))?[5..];

        public string ErrorText
        {
            get
            {
                lock (errors)
                {
                    return errors.ToString();
                }
            }
        }

        public int ExitCode => process.HasExited ? process.ExitCode : -1;

        public static Child Start(string dataDir, int seed, int steps)
        {
            var start = SelfCommand();
            foreach (string a in new[] { "crash-play", "--data-dir", dataDir, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--steps", steps.ToString(CultureInfo.InvariantCulture) })
            {
                start.ArgumentList.Add(a);
            }

            start.RedirectStandardOutput = true;
            start.RedirectStandardError = true;
            start.UseShellExecute = false;
            var p = new Process { StartInfo = start };
            var child = new Child(p);
            p.OutputDataReceived += (_, e) =>
            {
                if (e.Data != null)
                {
                    lock (child.lines)
                    {
                        child.lines.Add(e.Data);
                    }
                }
            };
            p.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null)
                {
                    lock (child.errors)
                    {
                        child.errors.AppendLine(e.Data);
                    }
                }
            };
            p.Start();
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            return child;
        }

        public void WaitForLine(string line, TimeSpan limit)
        {
            var until = DateTime.UtcNow + limit;
            while (DateTime.UtcNow < until && !process.HasExited && !Lines.Contains(line))
            {
                Thread.Sleep(5);
            }
        }

        /// <summary>SIGKILL, and the output read to its end; false when the process had already ended.</summary>
        public bool Kill()
        {
            bool alive = !process.HasExited;
            if (alive)
            {
                process.Kill();
            }

            process.WaitForExit();
            return alive;
        }

        public void WaitForExit(TimeSpan limit)
        {
            if (!process.WaitForExit(limit))
            {
                process.Kill();
            }

            process.WaitForExit();
        }

        // This tool again: its own executable, or the dotnet host with its assembly.
        private static ProcessStartInfo SelfCommand()
        {
            string dll = typeof(CrashKillRunner).Assembly.Location;
            string? self = Environment.ProcessPath;
            if (self != null && Path.GetFileNameWithoutExtension(self) == Path.GetFileNameWithoutExtension(dll))
            {
                return new ProcessStartInfo(self);
            }

            string host = self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self
                : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } fromSdk && File.Exists(fromSdk) ? fromSdk
                : "dotnet";
            var start = new ProcessStartInfo(host);
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(dll);
            return start;
        }
    }
}
