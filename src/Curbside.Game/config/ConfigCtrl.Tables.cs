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
            loaded.ShopItems ??= [];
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
            loaded.Slots ??= [];
        }

        PriceSlots = loaded ?? PriceSlots ?? new PriceSlots { Slots = [] };
    }

    /// <summary>Loads the album table again (the boot does at every visit of the home scene).</summary>
    public static void SetCollectConfig()
    {
        var loaded = Load<CollectConfig>(CollectPath, null);
        if (loaded != null)
        {
            loaded.IdGroup ??= [];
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
            loaded.TotalConfig ??= [];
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
