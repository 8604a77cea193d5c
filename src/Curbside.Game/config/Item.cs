using System.Text.Json.Serialization;

namespace Curbside.Game.Config;

/// <summary>One reward entry: an <see cref="ItemType"/> number and a count.</summary>
public sealed class Item
{
    [JsonConstructor]
    public Item(int itemType, int itemCount)
    {
        this.itemType = itemType;
        this.itemCount = itemCount;
    }

    public Item(ItemType itemType, int itemCount)
        : this((int)itemType, itemCount)
    {
    }

    public int itemType;

    /// <summary>Not used for unlimited-heart kinds.</summary>
    public int itemCount;

    public ItemType Type => (ItemType)itemType;

    public override string ToString() => Type + " x" + itemCount;
}
