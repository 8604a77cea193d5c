using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Config;

// The shop, price, album and collection-event tables. Each loads once; a missing or unreadable file
// leaves an empty table, so callers never meet a null one.
public static partial class ConfigCtrl
{
    private const string ShopPath = "Config/Activity/ShopConfig";
    private const string PricePath = "Config/Prices/";
    private const string CollectPath = "Config/collect";
    private const string CollectionActPath = "Config/Activity/CollectionAct";

    /// <summary>The price file is the one of this currency.</summary>
    private const CurrencyType PriceCurrency = CurrencyType.USD;

    public static ShopConfig? ShopCfg { get; private set; }

    public static PriceSlots? PriceSlots { get; private set; }

    public static CollectConfig? collectConfig { get; private set; }

    public static CollectionActivityConfig? CollectionActCfg { get; private set; }

    public static ShopConfig GetShowCfg()
    {
        if (ShopCfg == null)
        {
            LoadShopCfg();
        }

        return ShopCfg!;
    }

    public static void LoadShopCfg()
    {
        var loaded = Load<ShopConfig>(ShopPath, "未找到 商店 配置");
        if (loaded != null)
        {
            loaded.ShopItems = Present(ShopPath, loaded.ShopItems);
            foreach (var pack in loaded.ShopItems)
            {
                if (pack.Items != null)
                {
                    pack.Items = Present(ShopPath, pack.Items);
                }
            }
        }

        ShopCfg = loaded ?? ShopCfg ?? new ShopConfig { ShopItems = [] };
    }

    /// <summary>The price slot of a 1-based id; null (logged) for an id outside the table.</summary>
    public static Slot? GetPriceSlot(int slotIdx)
    {
        if (PriceSlots == null)
        {
            LoadPriceCfg();
        }

        var slots = PriceSlots!.Slots!;
        if (slotIdx >= 1 && slotIdx <= slots.Length && slots[slotIdx - 1] != null)
        {
            return slots[slotIdx - 1];
        }

        Log.Error("price slot " + slotIdx.ToString(CultureInfo.InvariantCulture) + " is not in the price table");
        return null;
    }

    public static void LoadPriceCfg()
    {
        var currency = ((int)PriceCurrency).ToString(CultureInfo.InvariantCulture);
        var loaded = Load<PriceSlots>(PricePath + currency, "未找到 价格档位 配置 货币类型：" + currency);
        if (loaded != null)
        {
            loaded.Slots = Filled(PricePath + currency, loaded.Slots);
        }

        PriceSlots = loaded ?? PriceSlots ?? new PriceSlots { Slots = [] };
    }

    /// <summary>Loads the album table again (the boot does at every visit of the home scene).</summary>
    public static void SetCollectConfig()
    {
        var loaded = Load<CollectConfig>(CollectPath, null);
        if (loaded != null)
        {
            loaded.IdGroup = [.. Filled(CollectPath, loaded.IdGroup?.ToArray())];
        }

        collectConfig = loaded ?? collectConfig ?? new CollectConfig { IdGroup = [] };
    }

    /// <summary>Album entry idx, or null past the last entry.</summary>
    public static IdConfig? GetCollectIdConfig(int idx)
    {
        if (collectConfig == null)
        {
            SetCollectConfig();
        }

        var group = collectConfig!.IdGroup!;
        return idx >= 0 && idx < group.Count ? group[idx] : null;
    }

    public static void LoadCollectionActCfg()
    {
        var loaded = Load<CollectionActivityConfig>(CollectionActPath, "未找到 收集活动 配置");
        if (loaded != null)
        {
            loaded.TotalConfig = Filled(CollectionActPath, loaded.TotalConfig);
        }

        CollectionActCfg = loaded ?? CollectionActCfg ?? new CollectionActivityConfig { TotalConfig = [] };
    }

    /// <summary>Stage levelIdx of the collection event, or null past the last stage.</summary>
    public static CollectionActivityConfig.LevelData? GetCollectionActLevelData(int levelIdx)
    {
        if (CollectionActCfg == null)
        {
            LoadCollectionActCfg();
        }

        var stages = CollectionActCfg!.TotalConfig!;
        return levelIdx >= 0 && levelIdx < stages.Length ? stages[levelIdx] : null;
    }

    /// <summary>Number of stages of the collection event.</summary>
    public static int CollectionActStageCount
    {
        get
        {
            if (CollectionActCfg == null)
            {
                LoadCollectionActCfg();
            }

            return CollectionActCfg!.TotalConfig!.Length;
        }
    }

    /// <summary>The entries of a list without its null ones (logged with the file's name); an empty list for none.</summary>
    private static T[] Present<T>(string path, T?[]? entries)
        where T : class
    {
        if (entries == null)
        {
            return [];
        }

        var kept = entries.OfType<T>().ToArray();
        if (kept.Length != entries.Length)
        {
            Log.Warning(path + ": " + (entries.Length - kept.Length).ToString(CultureInfo.InvariantCulture) + " empty entries ignored");
        }

        return kept;
    }

    /// <summary>
    /// The entries of a list read by position (price slot ids, album positions, event stages) with each
    /// null one (logged with the file's name) read as an entry of defaults, so the others keep their place.
    /// </summary>
    private static T[] Filled<T>(string path, T?[]? entries)
        where T : class, new()
    {
        if (entries == null)
        {
            return [];
        }

        var filled = new T[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i] is not { } entry)
            {
                Log.Warning(path + ": empty entry " + i.ToString(CultureInfo.InvariantCulture) + " read with default values");
                entry = new T();
            }

            filled[i] = entry;
        }

        return filled;
    }

    private static T? Load<T>(string path, string? missingError)
        where T : class
    {
        var text = Resources.LoadText(path);
        if (text == null)
        {
            if (missingError != null)
            {
                Log.Error(missingError);
            }

            return null;
        }

        return ParseResource<T>(path, text);
    }

    private static void ResetTables()
    {
        ShopCfg = null;
        PriceSlots = null;
        collectConfig = null;
        CollectionActCfg = null;
    }
}
