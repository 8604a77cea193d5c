using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;

namespace Curbside.Game.Events;

/// <summary>One stage row of the collection event's dialog: done or locked, its number and its reward.</summary>
public sealed class CollectActViewItem : Behaviour
{
    public const string GetSignPath = "GetSign";
    public const string LevelTextPath = "LevelBg/LevelText";
    public const string ItemIconPath = "ItemBg/ItemIcon";
    public const string ItemCountPath = "ItemBg/ItemCount";

    public int index { get; private set; }

    public void SetData(int stageIndex, CollectionActivityConfig.LevelData stage, bool done)
    {
        ArgumentNullException.ThrowIfNull(stage);
        index = stageIndex;
        var sign = Transform.Find(GetSignPath);
        if (sign != null)
        {
            CollectUi.SetSprite(sign.GameObject, done ? "gou" : "lock");
        }

        DialogParts.SetLiteral(Transform, LevelTextPath, (stageIndex + 1).ToString(CultureInfo.InvariantCulture));
        var icon = Transform.Find(ItemIconPath);
        if (icon != null)
        {
            CollectUi.ShowReward(icon, stage.itemType, string.Empty);
        }

        // Unlimited hearts show their duration on the icon; every other reward its count.
        var count = CollectUi.IsInfinity(stage.itemType) ? string.Empty : CollectUi.CountText(stage.itemCount);
        DialogParts.SetLiteral(Transform, ItemCountPath, count);
    }
}
