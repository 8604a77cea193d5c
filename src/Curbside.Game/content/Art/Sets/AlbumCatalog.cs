using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// Which album pictures exist: read from the album table "Config/collect" when it is there, otherwise a
/// default of twelve pictures per group. Icons are named by album position, pictures by their id.
/// </summary>
internal static class AlbumCatalog
{
    /// <summary>Album group folder names, in group order (group 1 first).</summary>
    public static readonly string[] Groups = ["Castle", "Carbarn"];

    /// <summary>Picture ids painted for every group whatever the table says, so a longer table still finds art.</summary>
    public const int PicturesPerGroup = 30;

    private const int DefaultPerGroup = 12;

    public sealed record Record(int Position, int Id, int Group);

    internal const string TablePath = "Config/collect";

    public static IReadOnlyList<Record> Load()
    {
        var text = Resources.LoadText(TablePath);
        return (text == null ? null : Parse(text)) ?? Default();
    }

    /// <summary>The table's records with their 1-based album positions; null (logged) when the text is not a table.</summary>
    public static List<Record>? Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("IdGroup", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                Log.Error(TablePath + ": not an album table (an object with an IdGroup list); the default album art is drawn");
                return null;
            }

            var records = new List<Record>();
            foreach (var item in list.EnumerateArray())
            {
                var id = Int(item, "Id");
                var group = Int(item, "GroupId") - 1;
                records.Add(new Record(records.Count + 1, id, group));
            }

            return records;
        }
        catch (JsonException e)
        {
            Log.Error(TablePath + ": album table unreadable for art: " + e.Message);
            return null;
        }
    }

    private static int Int(JsonElement item, string name) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : 0;

    private static List<Record> Default()
    {
        var records = new List<Record>();
        for (var g = 0; g < Groups.Length; g++)
        {
            for (var id = 1; id <= DefaultPerGroup; id++)
            {
                records.Add(new Record(records.Count + 1, id, g));
            }
        }

        return records;
    }
}
