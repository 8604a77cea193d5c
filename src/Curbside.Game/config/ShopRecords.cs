using System.Text.Json.Serialization;

namespace Curbside.Game.Config;

// Field names are the JSON keys of the shipped tables, case included.

/// <summary>The shop table; the pyramid event and the ticket pass reuse its format.</summary>
public sealed class ShopConfig
{
    public ShopItemData[]? ShopItems;
}

/// <summary>One pack of the shop; the events give some fields their own meaning.</summary>
public sealed class ShopItemData
{
    private List<Item>? itemsList;

    /// <summary>Localization key of the description.</summary>
    public string ItemDesc = "";
    public int CoinCount;

    /// <summary>1-based id into the price table.</summary>
    public int PriceSlot;

    /// <summary>Localization key of the badge; empty for none.</summary>
    public string Tag = "";
    public int SlotQua;
    public Item[]? Items;
    public int seq;
    public bool isNoAds;

    /// <summary>The coins (when there are any) followed by <see cref="Items"/>; built once and kept.</summary>
    [JsonIgnore]
    public List<Item> ItemsList
    {
        get
        {
            if (itemsList != null)
            {
                return itemsList;
            }

            itemsList = new List<Item>();
            if (CoinCount > 0)
            {
                itemsList.Add(new Item(ItemType.Coin, CoinCount));
            }

            if (Items != null)
            {
                foreach (var item in Items)
                {
                    if (item != null)
                    {
                        itemsList.Add(item);
                    }
                }
            }

            return itemsList;
        }
    }
}

/// <summary>The price table; slot id n is <see cref="Slots"/>[n - 1].</summary>
public sealed class PriceSlots
{
    public Slot[]? Slots;
}

public sealed class Slot
{
    /// <summary>Hundredths of the currency unit.</summary>
    public int Price;
}

/// <summary>The album table.</summary>
public sealed class CollectConfig
{
    public List<IdConfig>? IdGroup;
}

public sealed class IdConfig
{
    public int Id;
    public int Condition;
    public int GroupId;
}

/// <summary>Stages of the collection event.</summary>
public sealed class CollectionActivityConfig
{
    public LevelData[]? TotalConfig;

    /// <summary>One stage: its reward and the cups needed to complete it.</summary>
    public sealed class LevelData
    {
        public int itemType;
        public int itemCount;
        public int conditionNum;
    }
}
