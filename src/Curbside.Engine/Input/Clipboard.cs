using System.Runtime.InteropServices;

namespace Curbside.Engine;

/// <summary>
/// The system clipboard's text. A host hands in its reader and writer; without one (headless tests) the
/// clipboard is a string kept here, which tests set. A clipboard that cannot be read reads as empty.
/// </summary>
public static class Clipboard
{
    private static string held = string.Empty;

    /// <summary>Host hook: reads the system clipboard (null or empty when it holds no text).</summary>
    public static Func<string?>? Reader { get; set; }

    /// <summary>Host hook: puts text on the system clipboard.</summary>
    public static Action<string>? Writer { get; set; }

    public static string GetText()
    {
        if (Reader == null)
        {
            return held;
        }

        try
        {
            return Reader() ?? string.Empty;
        }
        catch (Exception e) when (e is InvalidOperationException or ExternalException or AccessViolationException or DllNotFoundException)
        {
            Log.Warning("the clipboard cannot be read: " + e.Message);
            return string.Empty;
        }
    }

    public static void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Writer == null)
        {
            held = text;
            return;
        }

        Writer(text);
    }

    internal static void Reset() => held = string.Empty;
}
