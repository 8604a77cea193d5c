using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Events;

/// <summary>
/// Reads an event table in the shop record format. Entries that would take items away (a negative count)
/// or name no known item are dropped with a warning, so a bad table can never cost the player anything.
/// </summary>
internal static class EventTable
{
    /// <summary>The records of the table at <paramref name="path"/>, or null (logged) when it is missing or unreadable.</summary>
    public static ShopItemData[]? Load(string path, string missingError)
    {
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Error(missingError);
            return null;
        }

        var parsed = LevelJson.Parse<ShopConfig>(text);
        if (parsed == null)
        {
            Log.Error("配置文件格式错误：" + path);
            return null;
        }

        var records = parsed.ShopItems ?? [];
        for (var i = 0; i < records.Length; i++)
        {
            records[i] = Clean(path, records[i] ?? new ShopItemData { seq = i });
        }

        return records;
    }

    private static ShopItemData Clean(string path, ShopItemData record)
    {
        if (record.CoinCount < 0)
        {
            Log.Warning(path + ": negative coins of record " + record.seq + " ignored");
            record.CoinCount = 0;
        }

        if (record.Items != null)
        {
            var kept = record.Items.Where(item => IsGrantable(path, record.seq, item)).ToArray();
            record.Items = kept.Length == record.Items.Length ? record.Items : kept;
        }

        record.ItemDesc ??= string.Empty;
        record.Tag ??= string.Empty;
        return record;
    }

    private static bool IsGrantable(string path, int seq, Item? item)
    {
        if (item == null)
        {
            return false;
        }

        if (item.itemType < 0 || item.itemType >= (int)ItemType.Max || item.itemCount < 0)
        {
            Log.Warning(path + ": item " + item + " of record " + seq + " ignored");
            return false;
        }

        return true;
    }
}
