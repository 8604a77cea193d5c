using System.Globalization;
using System.Text.Json;
using Curbside.Engine;
using Curbside.Game.Content.Art.Painter;

namespace Curbside.Game.Content.Art.Sets;

/// <summary>
/// The level tip pictures "SceneTip/TipImg" + level number. Which levels have a tip, and which tip, comes
/// from the level catalogue, so the picture follows the tip's text key wherever the catalogue puts it.
/// </summary>
internal static class TipPictures
{
    public const string Prefix = "SceneTip/TipImg";
    internal const string CataloguePath = "Config/levelconfig";

    /// <summary>The picture of each tip text key; a key not listed gets <see cref="TipScenes.Generic"/>.</summary>
    public static readonly IReadOnlyDictionary<string, Action<Raster>> ByKey = new Dictionary<string, Action<Raster>>(StringComparer.Ordinal)
    {
        ["tipBasics"] = TipScenes.Basics,
        ["tipWaiting"] = TipScenes.Waiting,
        ["tipPlanAhead"] = TipScenes.PlanAhead,
        ["tipBlocked"] = TipScenes.Blocked,
        ["tipBossLevel"] = TipScenes.Boss,
        ["tipReturn"] = TipBoosterScenes.Return,
        ["tipExtraWait"] = TipBoosterScenes.ExtraWait,
        ["tipDirBoard"] = TipBoosterScenes.DirBoard,
        ["tipTunnel"] = TipSpecialScenes.Tunnel,
        ["tipSecret"] = TipSpecialScenes.Secret,
        ["tipReserved"] = TipSpecialScenes.Reserved,
        ["tipReservedBus"] = TipSpecialScenes.ReservedBus,
        ["tipChain"] = TipSpecialScenes.Chain,
        ["tipCurtain"] = TipSpecialScenes.Curtain,
        ["tipBomb"] = TipSpecialScenes.Bomb,
        ["tipIce"] = TipSpecialScenes.Ice,
    };

    public static IEnumerable<ArtEntry> Entries()
    {
        foreach (var (level, key) in TipLevels(Resources.LoadText(CataloguePath)))
        {
            yield return ArtEntry.Of(Prefix + level.ToString(CultureInfo.InvariantCulture), TipKit.Width, TipKit.Height, PainterFor(key));
        }
    }

    public static Action<Raster> PainterFor(string key) => ByKey.TryGetValue(key, out var paint) ? paint : TipScenes.Generic;

    /// <summary>Level numbers (catalogue index + 1) whose entry names a tip text, with that key.</summary>
    public static List<(int Level, string Key)> TipLevels(string? catalogue)
    {
        var found = new List<(int, string)>();
        if (string.IsNullOrEmpty(catalogue))
        {
            return found;
        }

        try
        {
            using var doc = JsonDocument.Parse(catalogue);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("TotalConfig", out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                return found;
            }

            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                index++;
                if (entry.ValueKind == JsonValueKind.Object
                    && entry.TryGetProperty("tipStr", out var tip)
                    && tip.ValueKind == JsonValueKind.String
                    && tip.GetString() is { Length: > 0 } key)
                {
                    found.Add((index, key));
                }
            }
        }
        catch (JsonException e)
        {
            Log.Warning("level catalogue unreadable for tip pictures: " + e.Message);
        }

        return found;
    }
}
