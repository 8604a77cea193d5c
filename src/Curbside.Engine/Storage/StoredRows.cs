using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Curbside.Engine;

/// <summary>
/// Reads the rows of the prefs table one by one. A row whose value cannot be what its kind says (no
/// kind, no number, a number past the range of an int) is skipped with a warning, so its key reads as
/// the caller's default and the rest of the save stays.
/// </summary>
internal static class StoredRows
{
    public static void ReadInto(SqliteConnection c, Dictionary<string, object> into)
    {
        using var read = c.CreateCommand();
        read.CommandText = "SELECT key, kind, ivalue, svalue FROM prefs;";
        using var r = read.ExecuteReader();
        while (r.Read())
        {
            if (r.GetValue(0) is not string key)
            {
                Log.Warning("preference row without a text key skipped");
                continue;
            }

            var value = Value(r.GetValue(1), r.GetValue(2), r.GetValue(3), out var problem);
            if (value == null)
            {
                Log.Warning("preference " + key + " has a bad stored value (" + problem + "); it reads as its default");
                continue;
            }

            into[key] = value;
        }
    }

    private static object? Value(object kind, object number, object text, out string problem)
    {
        problem = string.Empty;
        switch (kind)
        {
            case 0L when number is long n && n is >= int.MinValue and <= int.MaxValue:
                return (int)n;
            case 0L:
                problem = number is DBNull ? "no number" : "number " + Convert.ToString(number, CultureInfo.InvariantCulture) + " out of range";
                return null;
            case 1L when text is string s:
                return s;
            case 1L when text is DBNull:
                return string.Empty;
            case 1L:
                problem = "text of type " + text.GetType().Name;
                return null;
            default:
                problem = kind is DBNull ? "no kind" : "kind " + Convert.ToString(kind, CultureInfo.InvariantCulture);
                return null;
        }
    }
}
