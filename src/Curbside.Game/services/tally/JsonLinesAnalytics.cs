/*
 * Appends each analytics report to a local file as one JSON object per line. The report methods
 * reduce their arguments to an event name plus a level or a value string, and all end in Write,
 * which builds the line and appends it. Start only records its arguments; Write checks the Enabled
 * setting and not IsStarted, so reports made before Start are written too.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>The desktop analytics service: one JSON line per report (event, level, value, time) in the user's data folder.</summary>
public sealed class JsonLinesAnalytics : IAnalyticsSdk
{
    public bool IsStarted { get; private set; }

    public string AppKey { get; private set; } = string.Empty;

    public string Channel { get; private set; } = string.Empty;

    /// <summary>
    /// Only the last part of the configured name is used, so "logs/a.txt" becomes "a.txt" directly
    /// in the data folder, which is the folder Write creates.
    /// </summary>
    public static string FilePath => Path.Combine(Application.PersistentDataPath, Path.GetFileName(Settings.Current.Analytics.FileName));

    public void Start(string appKey, string channel)
    {
        IsStarted = true;
        AppKey = appKey;
        Channel = channel;
    }

    public void Event(string eventId, string value) => Write(eventId, null, value);

    public void Event(string eventId, IReadOnlyDictionary<string, string> attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        // Flattens the pairs in enumeration order: Time 1.5 and Score 3 become "Time=1.5;Score=3".
        Write(eventId, null, string.Join(';', attributes.Select(static a => a.Key + "=" + a.Value)));
    }

    public void StartLevel(string level) => Write("level_start", level, null);

    public void FinishLevel(string level) => Write("level_finish", level, null);

    public void FailLevel(string level) => Write("level_fail", level, null);

    /// <summary>
    /// The invariant culture keeps the decimal point, so 0.5 is not written as "0,5" on some
    /// systems.
    /// </summary>
    public void Pay(double cash, int source, double coin) =>
        Write("pay", null, string.Create(CultureInfo.InvariantCulture, $"cash={cash};source={source};coin={coin}"));

    public void Use(string item, int amount, double price) =>
        Write("use", null, string.Create(CultureInfo.InvariantCulture, $"item={item};amount={amount};price={price}"));

    private static void Write(string eventId, string? level, string? value)
    {
        var settings = Settings.Current.Analytics;
        if (!settings.Enabled)
        {
            return;
        }

        var line = new StringBuilder(96);
        using (var buffer = new MemoryStream())
        {
            // The writer must be disposed before the buffer is read, because disposal flushes the
            // JSON it still holds.
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("event", eventId);
                // A null level or value is written as an empty string, so every line carries the
                // same four keys.
                w.WriteString("level", level ?? string.Empty);
                w.WriteString("value", value ?? string.Empty);
                w.WriteNumber("time", Clock.UnixSeconds);
                w.WriteEndObject();
            }

            line.Append(Encoding.UTF8.GetString(buffer.ToArray())).Append('\n');
        }

        // Reporting must not stop the game: an I/O error or refused access is logged and the
        // report dropped, with no retry.
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            File.AppendAllText(FilePath, line.ToString());
        }
        catch (IOException e)
        {
            Log.Warning("analytics not written: " + e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning("analytics not written: " + e.Message);
        }
    }
}
