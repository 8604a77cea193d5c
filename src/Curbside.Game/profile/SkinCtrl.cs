using Curbside.Game.Config;

namespace Curbside.Game.Profile;

/// <summary>The rules of the bus skins: owning, buying with coins and equipping; the profile stores the result.</summary>
public static class SkinCtrl
{
    public static int Count => GameConst.SkinCount;

    public static bool IsValid(int index) => index >= 0 && index < Count;

    public static bool IsOwned(int index) => PlayerInfoCtrl.GetSkinIndexState(index) == (int)LockState.IsUnlock;

    public static bool IsEquipped(int index) => PlayerInfoCtrl.GetCurUseSkinIndex() == index;

    /// <summary>Coins the skin costs; 0 for an index outside the table.</summary>
    public static int GetPrice(int index) => IsValid(index) ? GameConst.SkinPrices[index] : 0;

    /// <summary>The free skin on a first visit: when skin 0 was never owned, own it and wear it.</summary>
    public static void GrantFreeSkin()
    {
        if (PlayerInfoCtrl.GetSkinIndexState(0) == (int)LockState.IsLock)
        {
            PlayerInfoCtrl.SetSkinIndexState(0, (int)LockState.IsUnlock);
            PlayerInfoCtrl.SetCurUseSkinIndex(0);
        }
    }

    /// <summary>
    /// Buys the skin when the coins cover its price: the price is taken and the skin owned, not worn.
    /// False (nothing changed) when the coins are short or the index is not a skin; an owned skin costs nothing again.
    /// </summary>
    public static bool Buy(int index)
    {
        if (!IsValid(index))
        {
            return false;
        }

        if (IsOwned(index))
        {
            return true;
        }

        var coins = PlayerInfoCtrl.GetCoin();
        var price = GetPrice(index);
        if (coins < price)
        {
            return false;
        }

        Ledger.Show(LedgerKind.Price, ItemType.Coin, -price, "skin");
        PlayerInfoCtrl.SetCoin(coins - price);
        PlayerInfoCtrl.SetSkinIndexState(index, (int)LockState.IsUnlock);
        return true;
    }

    /// <summary>Wears an owned skin; false for a skin that is not owned.</summary>
    public static bool Equip(int index)
    {
        if (!IsValid(index) || !IsOwned(index))
        {
            return false;
        }

        PlayerInfoCtrl.SetCurUseSkinIndex(index);
        return true;
    }
}
