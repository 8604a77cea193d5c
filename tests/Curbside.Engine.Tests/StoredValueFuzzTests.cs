/*
 * Fills an in-memory prefs table with random rows, works out in parallel what a reader should
 * accept, and compares that with what StoredRows.ReadInto returns. Each sample has its own
 * connection and dictionaries but shares the test's Host, whose log is cleared first so that
 * warnings can be counted per sample.
 */
using CsCheck;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Curbside.Engine.Tests;

/// <summary>Random cells in the prefs table, of every type SQLite holds: good rows read back, bad ones read as absent with a warning.</summary>
public sealed class StoredValueFuzzTests : EngineTest
{
    private readonly ITestOutputHelper output;

    public StoredValueFuzzTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// The weights add up to 13. Small integers weigh most so that the valid kinds 0 and 1 turn up
    /// often; the plain long generator supplies numbers that mostly do not fit an int.
    /// </summary>
    private static readonly Gen<object?> Cell = Gen.Frequency<object?>(
        (3, Gen.Long[-3, 3].Select(n => (object?)n)),
        (2, Gen.Long.Select(n => (object?)n)),
        (2, Gen.Int.Select(n => (object?)(long)n)),
        (2, Gen.String.Select(s => (object?)s)),
        (1, Gen.Double.Select(d => (object?)d)),
        (1, Gen.Byte.Array[0, 4].Select(b => (object?)b)),
        (2, Gen.Const(0).Select(_ => (object?)null)));

    private static readonly Gen<(object? Key, object? Kind, object? Number, object? Text)[]> Rows =
        Gen.Select(Cell, Cell, Cell, Cell).Array[0, 12];

    [Fact]
    public void Stored_values_of_any_type()
    {
        // Runs 3000 samples unless CURBSIDE_FUZZ_ITER holds a positive number, and on one thread,
        // because the samples share the Host and its log.
        Rows.Sample(
            rows =>
            {
                Host.Logged.Clear();
                using var c = new SqliteConnection("Data Source=:memory:");
                c.Open();
                using (var create = c.CreateCommand())
                {
                    // The columns have no declared type, so SQLite stores each value in the type
                    // it was given. UNIQUE is what makes INSERT OR REPLACE drop an earlier row
                    // with the same key; null keys do not collide.
                    create.CommandText = "CREATE TABLE prefs (key UNIQUE, kind, ivalue, svalue);";
                    create.ExecuteNonQuery();
                }

                var expected = new Dictionary<string, object>(StringComparer.Ordinal);
                foreach (var (key, kind, number, text) in rows)
                {
                    using var insert = c.CreateCommand();
                    insert.CommandText = "INSERT OR REPLACE INTO prefs VALUES ($k, $kind, $i, $s);";
                    insert.Parameters.AddWithValue("$k", key ?? DBNull.Value);
                    insert.Parameters.AddWithValue("$kind", kind ?? DBNull.Value);
                    insert.Parameters.AddWithValue("$i", number ?? DBNull.Value);
                    insert.Parameters.AddWithValue("$s", text ?? DBNull.Value);
                    insert.ExecuteNonQuery();
                    // A row whose key is not text is never expected back, but it stays in the
                    // table and counts towards the warnings.
                    if (key is string k)
                    {
                        // Kind 0 needs an integer within int range, so (0, 5000000000) gives
                        // nothing. Kind 1 needs text, or null, which reads as an empty string; any
                        // other pairing is a bad row.
                        object? value = (kind, number, text) switch
                        {
                            (0L, long n, _) when n is >= int.MinValue and <= int.MaxValue => (int)n,
                            (1L, _, string s) => s,
                            (1L, _, null) => string.Empty,
                            _ => null,
                        };
                        if (value == null)
                        {
                            // The bad row has replaced any earlier good one with this key, so the
                            // earlier value must go too.
                            expected.Remove(k);
                        }
                        else
                        {
                            expected[k] = value;
                        }
                    }
                }

                var read = new Dictionary<string, object>(StringComparer.Ordinal);
                StoredRows.ReadInto(c, read);

                Assert.Equal(expected.OrderBy(kv => kv.Key, StringComparer.Ordinal), read.OrderBy(kv => kv.Key, StringComparer.Ordinal));
                using var count = c.CreateCommand();
                count.CommandText = "SELECT count(*) FROM prefs;";
                // Each row left in the table is either read or warned about once: 5 rows with 3
                // read means 2 warnings.
                Assert.Equal((long)count.ExecuteScalar()! - read.Count, Host.Logged.Count(l => l.Type == LogType.Warning));
                Assert.Empty(Host.Errors);
            },
            iter: long.TryParse(Environment.GetEnvironmentVariable("CURBSIDE_FUZZ_ITER"), out var n) && n > 0 ? n : 3000,
            threads: 1,
            writeLine: output.WriteLine);
    }
}
