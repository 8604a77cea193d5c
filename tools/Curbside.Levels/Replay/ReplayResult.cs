/*
 * Holds how a replay ended and what each token did; ToJson writes it by hand as one JSON object,
 * with Str quoting the text values.
 */
using System.Text;
using System.Text.Json;

namespace Curbside.Levels.Replay;

/// <summary>What one token of a replay did: "bus", "seat", "refused", "ignored", or for a booster "used" / "unavailable".</summary>
public sealed record ReplayStep(string Token, string Result);

/// <summary>The end of a replay.</summary>
public sealed record ReplayResult(string Outcome, IReadOnlyList<string> Dialogs, int BusesLeft, int OnBoard, int Seated, IReadOnlyList<ReplayStep> Taps)
{
    public const string Won = "won";
    public const string Lost = "lost";
    /// <summary>
    /// ReplayRunner.Run falls back to this when the level is neither won nor failed with a fail
    /// dialog opened last.
    /// </summary>
    public const string Playing = "playing";

    public string ToJson()
    {
        var sb = new StringBuilder();
        sb.Append("{\"outcome\": ").Append(Str(Outcome));
        sb.Append(", \"dialogs\": [").Append(string.Join(", ", Dialogs.Select(Str))).Append(']');
        sb.Append(", \"busesLeft\": ").Append(BusesLeft);
        sb.Append(", \"onBoard\": ").Append(OnBoard);
        sb.Append(", \"seated\": ").Append(Seated);
        sb.Append(", \"taps\": [");
        sb.Append(string.Join(", ", Taps.Select(t => "{\"token\": " + Str(t.Token) + ", \"result\": " + Str(t.Result) + "}")));
        sb.Append("]}");
        return sb.ToString();
    }

    /// <summary>
    /// Adds the quotes and escapes the content, so a quote mark inside a token cannot end the JSON
    /// string early.
    /// </summary>
    private static string Str(string s) => JsonSerializer.Serialize(s);
}
