using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Levels.Soak;

/// <summary>
/// The profile's item counts as the game reported changing them: from the counts the store held at the
/// last check, plus every change <see cref="PlayerInfoCtrl.ItemCountChanged"/> reported since, the store
/// must hold exactly what was expected. A count that moved with no report was changed behind the game.
/// </summary>
public sealed class SoakLedger
{
    private static readonly ItemType[] Tracked = [ItemType.Return, ItemType.ExtraWait, ItemType.DirBoard, ItemType.Heart, ItemType.Coin];

    private readonly Dictionary<ItemType, long> expected = new();

    private bool started;

    /// <summary>
    /// Listens to the game's item path and starts from what the store holds now: call after every start of
    /// a host, whose reset drops listeners and gives the game a new store.
    /// </summary>
    public void Attach()
    {
        PlayerInfoCtrl.ItemCountChanged += Record;
        started = false;
        Check();
    }

    /// <summary>The first count that moved by more or less than the game reported, or null; the next check starts from the store.</summary>
    public string? Check()
    {
        string? problem = null;
        foreach (ItemType type in Tracked)
        {
            int stored = Stored(type);
            if (started && problem == null && expected.GetValueOrDefault(type) != stored)
            {
                long amount = stored - expected.GetValueOrDefault(type);
                problem = type + " changed by " + amount.ToString(CultureInfo.InvariantCulture) + " with no grant, price or reward (stored "
                    + stored.ToString(CultureInfo.InvariantCulture) + ", expected " + expected.GetValueOrDefault(type).ToString(CultureInfo.InvariantCulture) + ")";
            }

            expected[type] = stored;
        }

        started = true;
        return problem;
    }

    private void Record(ItemType type, long amount) => expected[type] = expected.GetValueOrDefault(type) + amount;

    // Read raw, as the store holds it: the profile's getter clamps.
    private static int Stored(ItemType type) => PlayerPrefs.GetInt("ItemCount" + ((int)type).ToString(CultureInfo.InvariantCulture), 0);
}
