using Curbside.Game.Config;

namespace Curbside.Game.Profile;

/// <summary>
/// The heart one attempt at a level stakes. The first move takes it (not while unlimited hearts run), a
/// win gives it back, a loss for good keeps it. Nothing else moves hearts: a continue keeps the stake,
/// and a heart is given back only for one the attempt took, so every way out of a level balances.
/// </summary>
public static class AttemptHeart
{
    /// <summary>The first move of an attempt: takes the heart unless it is taken or unlimited hearts run.</summary>
    public static void Take(ref bool taken)
    {
        if (taken || PlayerInfoCtrl.InfinityLifeIsCounting)
        {
            return;
        }

        taken = true;
        Ledger.Show(LedgerKind.Hearts, ItemType.Heart, -1, "attempt");
        PlayerInfoCtrl.SetHeart(PlayerInfoCtrl.GetHeart() - 1);
        PlayerInfoCtrl.SetHeartCounting(true, -1, null, false);
    }

    /// <summary>A win: the heart taken comes back; a full box stops the countdown.</summary>
    public static void GiveBack(ref bool taken)
    {
        if (!taken)
        {
            return;
        }

        taken = false;
        var before = PlayerInfoCtrl.GetHeart();
        Ledger.Show(LedgerKind.Hearts, ItemType.Heart, 1, "level won");
        PlayerInfoCtrl.SetHeart(before + 1);
        if (before + 1 >= GameConst.MaxHeart)
        {
            PlayerInfoCtrl.SetHeartCounting(false, GameConst.HeartRecoverSeconds, null, false);
            PlayerInfoCtrl.ClearHeartTimeListeners();
        }
    }

    /// <summary>
    /// The attempt is lost for good (given up, failed for the last time, left): the heart taken stays
    /// taken. Leaving before any move costs one too (<paramref name="evenWithoutMove"/>), unless unlimited
    /// hearts run. A second call costs nothing more. Answers whether the attempt cost a heart.
    /// </summary>
    public static bool Forfeit(ref bool taken, bool evenWithoutMove)
    {
        if (evenWithoutMove)
        {
            Take(ref taken);
        }

        return taken;
    }
}
