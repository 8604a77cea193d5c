using System.Globalization;
using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Levels.CrashKill;

/// <summary>
/// A preference store that writes a line before each change ("w", with what it changes) and one after
/// it returns ("a" when the store says it is on disk, "m" when it is kept in memory only). A process
/// killed at any moment leaves at most one change written without its answer: every change answered
/// "a" must be in the file afterwards.
/// </summary>
public sealed class JournalStore(IPreferenceStore inner, TextWriter journal) : IPreferenceStore
{
    private long seq;

    public string? SaveProblem => inner.SaveProblem;

    public bool TryGetInt(string key, out int value) => inner.TryGetInt(key, out value);

    public bool TryGetString(string key, out string value) => inner.TryGetString(key, out value);

    public bool HasKey(string key) => inner.HasKey(key);

    public void SetInt(string key, int value) => Change(JournalOp.SetInt(key, value), () => inner.SetInt(key, value));

    public void SetString(string key, string value) => Change(JournalOp.SetString(key, value ?? string.Empty), () => inner.SetString(key, value ?? string.Empty));

    public void DeleteKey(string key) => Change(JournalOp.Delete(key), () => inner.DeleteKey(key));

    public void DeleteAll() => Change(JournalOp.Clear(), inner.DeleteAll);

    private void Change(JournalOp op, Action apply)
    {
        var n = (++seq).ToString(CultureInfo.InvariantCulture);
        journal.WriteLine("w\t" + n + "\t" + op.Format());
        journal.Flush();
        apply();
        journal.WriteLine((inner.SaveProblem == null ? "a\t" : "m\t") + n);
        journal.Flush();
    }

    public void Dispose() => inner.Dispose();
}

/// <summary>One change of the store as the journal writes it: kind, key and value, tab-separated, texts in JSON.</summary>
public sealed record JournalOp(char Kind, string Key, object? Value)
{
    public static JournalOp SetInt(string key, int value) => new('i', key, value);

    public static JournalOp SetString(string key, string value) => new('s', key, value);

    public static JournalOp Delete(string key) => new('d', key, null);

    public static JournalOp Clear() => new('c', string.Empty, null);

    public string Format() => Kind switch
    {
        'i' => "i\t" + JsonSerializer.Serialize(Key) + "\t" + ((int)Value!).ToString(CultureInfo.InvariantCulture),
        's' => "s\t" + JsonSerializer.Serialize(Key) + "\t" + JsonSerializer.Serialize((string)Value!),
        'd' => "d\t" + JsonSerializer.Serialize(Key),
        _ => "c",
    };

    /// <summary>Reads the fields after "w" and the sequence number.</summary>
    public static JournalOp Parse(ReadOnlySpan<string> fields) => fields[0] switch
    {
        "i" => SetInt(Text(fields[1]), int.Parse(fields[2], CultureInfo.InvariantCulture)),
        "s" => SetString(Text(fields[1]), Text(fields[2])),
        "d" => Delete(Text(fields[1])),
        "c" => Clear(),
        _ => throw new FormatException("unknown journal change " + fields[0]),
    };

    /// <summary>Applies the change to a picture of the store's table.</summary>
    public void ApplyTo(Dictionary<string, object> table)
    {
        switch (Kind)
        {
            case 'i':
            case 's':
                table[Key] = Value!;
                break;
            case 'd':
                table.Remove(Key);
                break;
            default:
                table.Clear();
                break;
        }
    }

    private static string Text(string json) => JsonSerializer.Deserialize<string>(json) ?? string.Empty;
}
