using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>
/// Writes one value into a preference file, says so on standard output and then waits to be killed:
/// the durability check kills this process without letting it close the store.
/// </summary>
internal static class WritePref
{
    public static readonly Verb Verb = new(
        "write-pref",
        "write-pref FILE KEY VALUE",
        "write one value to a preference file, print \"written\", wait to be killed",
        Run)
    {
        Help = new Dictionary<string, string>
        {
            ["FILE"] = "The preference database file.",
            ["KEY"] = "The key to write.",
            ["VALUE"] = "The value: a whole number is stored as one, anything else as text.",
        },
    };

    private static int Run(string[] args)
    {
        if (args.Length != 3)
        {
            throw new ArgumentException("needs FILE KEY VALUE");
        }

        var store = new SqlitePreferenceStore(args[0]);
        if (int.TryParse(args[2], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            store.SetInt(args[1], number);
        }
        else
        {
            store.SetString(args[1], args[2]);
        }

        Console.Out.WriteLine("written");
        Console.Out.Flush();

        // Keep the connection open, as a game running would, until the parent kills us.
        Thread.Sleep(Timeout.Infinite);
        GC.KeepAlive(store);
        return 0;
    }
}
